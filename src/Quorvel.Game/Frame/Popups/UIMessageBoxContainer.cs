namespace Quorvel.Game.Frame.Popups;

/// <summary>A dialog without a queue, whose caller words its buttons and hears which was pressed.</summary>
public sealed class UIMessageBoxContainer : Component
{
    private Action<bool>? callback;

    public bool isVisible => Node.Active;

    /// <remarks>Kept without a caller: the one way to build the dialog, which nothing opens.</remarks>
    public static UIMessageBoxContainer Create() => MessageLayout.Box().Under(GUIManager.Instance.UICamera).Require<UIMessageBoxContainer>();

    /// <param name="noText">Null for a notice with one button.</param>
    public void Show(string title, string body, string yesText, string? noText = null, Action<bool>? answered = null)
    {
        callback = answered;
        Node.Active = true;
        Node.Find<UILabel>("MessageTitle").Text = title;
        Node.Find<UILabel>("MessageDialogue").Text = body;
        Node.Find("YesButton").Find<UILabel>("Label").Text = yesText;
        Node.Find("NoButton").Find<UILabel>("Label").Text = noText ?? "";
        Node.Find("NoButton").Active = noText != null;
    }

    protected override void OnCreate()
    {
        Node.OnClick("YesButton", OnButtonYes);
        Node.OnClick("NoButton", OnButtonNo);
    }

    /// <summary>The caller hears the answer once, when the dialog closes.</summary>
    public void OnButtonYes() => Answer(true);

    public void OnButtonNo() => Answer(false);

    /// <summary>Forgets whom to tell; a button then only closes the dialog.</summary>
    /// <remarks>Kept without a caller: for a screen that goes while its question is still open.</remarks>
    public void DestroyNoticePopupPage() => callback = null;

    private void Answer(bool yes)
    {
        Node.Active = false;
        callback?.Invoke(yes);
    }
}
