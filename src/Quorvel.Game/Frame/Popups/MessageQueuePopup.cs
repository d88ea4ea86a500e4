namespace Quorvel.Game.Frame.Popups;

/// <summary>Shows messages one at a time, in the order they came.</summary>
public abstract class MessageQueuePopup : Component
{
    private const float TweenSeconds = 0.15f;

    private readonly Queue<Message> queue = new();

    /// <summary>The message whose buttons are live: null from the first press until the next message opens.</summary>
    private Message? unanswered;

    /// <summary>The numbers are those of both popups' public styles.</summary>
    protected enum Buttons
    {
        AsBefore,
        YesNo,
        Ok,
    }

    /// <summary>A message is on screen or waiting its turn.</summary>
    public bool IsBusy => queue.Count > 0 || Window.Active;

    private Node Backdrop => Node.Find("MessageBG");

    private Node Window => Node.Find("MessageUI");

    /// <summary>Forgets what the buttons of the message on screen were to do; pressing one then only closes it.</summary>
    /// <remarks>Kept without a caller: how a screen that goes away disarms the message it asked, so that a late OK does nothing; no screen leaves a message behind today.</remarks>
    public void DestroyMessagePopupPage() => unanswered = unanswered is null ? null : unanswered with { Ok = null, No = null };

    /// <summary>Shrinks the message away; the next in the queue opens once it has gone.</summary>
    public void SetReleaseTween() => Window.TweenScale(0, TweenSeconds).Eased(Ease.Out).Unscaled().Then(OnReleaseMessagePopup);

    public void OnReleaseMessagePopup()
    {
        Window.Active = false;
        Backdrop.TweenAlpha(0, TweenSeconds).Unscaled().Then(DisableMessageBG);
    }

    public void DisableMessageBG() => Backdrop.Active = false;

    protected void Enqueue(Buttons buttons, string text, string title, Action? ok, Action? no) => queue.Enqueue(new Message(buttons, text, title, ok, no));

    protected virtual void BeforeHandler() { }

    public void OnMessageNoClick() => Answer(message => message.No);

    public void OnMessageYesClick() => Answer(message => message.Ok);

    public void OnMessageOkClick() => Answer(message => message.Ok);

    protected override void OnCreate()
    {
        Node.OnClick("OKButton", OnMessageOkClick);
        Node.OnClick("YesButton", OnMessageYesClick);
        Node.OnClick("NoButton", OnMessageNoClick);
    }

    protected override void OnUpdate()
    {
        if (queue.Count > 0 && !Window.Active)
            OpenMessage(queue.Dequeue());
    }

    private void OpenMessage(Message message)
    {
        unanswered = message;
        Node.Find<UILabel>("MessageDialogue").Text = message.Text;
        Node.Find<UILabel>("MessageTitle").Text = message.Title;
        if (message.Buttons != Buttons.AsBefore)
        {
            Node.Find("OKButton").Active = message.Buttons == Buttons.Ok;
            Node.Find("YesButton").Active = Node.Find("NoButton").Active = message.Buttons == Buttons.YesNo;
        }

        // This replaces the fade-out of the message before, whose end would take the backdrop away.
        Backdrop.Active = Window.Active = true;
        Backdrop.TweenAlpha(1, TweenSeconds).Unscaled();
        Window.TweenScale(1, TweenSeconds).Eased(Ease.Out).Unscaled();
    }

    private void Answer(Func<Message, Action?> handlerOf)
    {
        if (unanswered == null)
            return;

        var handler = handlerOf(unanswered);
        unanswered = null;
        if (handler != null)
        {
            BeforeHandler();
            handler();
        }

        // The handler may have closed the popup altogether.
        if (this.Live() != null)
            SetReleaseTween();
    }

    private sealed record Message(Buttons Buttons, string Text, string Title, Action? Ok, Action? No);
}
