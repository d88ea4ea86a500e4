using System.Globalization;
using Quorvel.Engine.Ui;

namespace Quorvel.Game.Frame.Texts;

/// <summary>
/// Keeps a label's text, or a sprite's name, at the text of a key. Enabled again, it shows the key's text whatever was written
/// meanwhile; a change of language leaves alone what code has written over it.
/// </summary>
public sealed class UILocalize(string initialKey) : Component, ILocalized
{
    private const int StoredArguments = 3;

    private string written = "";

    public string key
    {
        get;
        set
        {
            field = value;
            Write(Localization.Get(value));
        }
    } = initialKey;

    /// <summary>With no <see cref="key"/>: the key in <see cref="DicKey"/> whose text is shown, formatted with its arguments.</summary>
    public string mainKey { get; set; } = "";

    /// <summary>When set, its text comes before the stored arguments.</summary>
    public string subKey { get; set; } = "";

    public Dictionary<string, string[]> DicKey { get; } = [];

    /// <summary>Its first frame has passed.</summary>
    public bool mStarted { get; private set; }

    /// <summary>Puts a text on the widget; an empty one changes nothing.</summary>
    public string value
    {
        set => Write(value);
    }

    private string Shown => Node.Get<UILabel>()?.Text ?? Node.Get<SpriteView>()?.SpriteName ?? "";

    /// <summary>A language change. What a screen has written over the key's text is the screen's to change.</summary>
    public void OnLocalize()
    {
        if (Shown == written)
            Localize();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            Localize();
        else
            OnLocalize();
    }

    protected override void OnFirstFrame()
    {
        mStarted = true;
        OnLocalize();
    }

    private void Localize()
    {
        if (key.Length > 0)
            value = Localization.Get(key);
        else if (DicKey.TryGetValue(mainKey, out var stored))
            value = Format(stored);
    }

    private string Format(string[] stored)
    {
        string[] arguments = [.. stored.Take(StoredArguments), .. Enumerable.Repeat("", Math.Max(0, StoredArguments - stored.Length))];
        if (subKey.Length > 0)
            arguments = [Localization.Get(subKey) is { Length: > 0 } sub ? sub : subKey, .. arguments];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, Localization.Get(mainKey), (object[])arguments);
        }
        catch (FormatException)
        {
            return Localization.Get(mainKey);
        }
    }

    private void Write(string text)
    {
        if (text.Length == 0)
            return;

        written = text;
        Node.Get<UILabel>()?.Text = text;
        if (Node.Get<SpriteView>() is { } picture)
        {
            picture.SpriteName = text;
            picture.SizeToSprite();
        }
    }
}
