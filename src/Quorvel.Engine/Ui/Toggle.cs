using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Ui;

/// <summary>A button that stays on or off, and shows the nodes named "On" or "Off" below it to match.</summary>
public sealed class Toggle : PushButton
{
    /// <summary>Raised by clicks and by code alike, when the value really changes.</summary>
    public event Action<bool>? Changed;

    /// <summary>Of the radio toggles under one parent, switching one on switches the others off.</summary>
    public bool IsRadio { get; init; }

    /// <summary>The name of a node nearby that is active exactly while the toggle is on.</summary>
    public string? Page { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value && IsRadio)
                SwitchSiblingsOff();
            Show();
            Changed?.Invoke(value);
        }
    }

    protected internal override void OnCreate() => Show();

    protected internal override void OnClick()
    {
        if (Interactable)
            IsOn = IsRadio || !IsOn;
        base.OnClick();
    }

    private void SwitchSiblingsOff()
    {
        foreach (var sibling in Node.Parent?.Children.ToList() ?? [])
        {
            if (sibling != Node && sibling.Get<Toggle>() is { IsRadio: true } other)
                other.IsOn = false;
        }
    }

    private void Show()
    {
        Node.TryFind("On")?.Active = IsOn;
        Node.TryFind("Off")?.Active = !IsOn;
        FindPage()?.Active = IsOn;
    }

    private Node? FindPage()
    {
        for (var above = Node.Parent; Page != null && above != null; above = above.Parent)
        {
            if (above.TryFind(Page) is { } page)
                return page;
        }

        return null;
    }
}
