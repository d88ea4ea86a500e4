/*
 * Opens a dialog for each request and reports the outcome through a callback. Every method builds
 * a layout, opens it with the answer that stands for a cancel, and attaches the buttons. Close
 * swaps in another answer before it destroys the node; destroying the node in any other way leaves
 * the cancel in place. Only the last name entered is carried from one request to the next.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services.StandIns;

namespace Quorvel.Game.Frame.StandIns;

/// <summary>The dialogs that a phone's store, sign-in providers and ad network would show. Each says what it really is.</summary>
internal sealed class StandInPrompts : IStandInPrompts
{
    /// <summary>Asked again after a refusal, the player corrects the passphrase and need not type the name twice.</summary>
    private string lastName = "";

    public void ConfirmPurchase(StoreProduct product, Action<bool> answer)
    {
        var dialog = Open(StandInLayout.Store(), cancelled: () => answer(false));
        dialog.Node.Find<UILabel>("ProductTitle").Text = product.Title;
        dialog.Node.Find<UILabel>("ProductPrice").Text = product.LocalizedPrice;
        // Destroying the node without Close keeps the cancelled answer, so the caller gets false.
        dialog.Node.OnClick("StoreCancelButton", dialog.Node.Destroy);
        dialog.Node.OnClick("StoreConfirmButton", () => dialog.Close(() => answer(true)));
    }

    public void AskIdentity(FederationKind provider, IdentityProblem problem, Action<(string Name, string Passphrase)?> answer)
    {
        var dialog = Open(StandInLayout.Identity(), cancelled: () => answer(null));
        var name = dialog.Node.Find<TextField>("IdentityName");
        var passphrase = dialog.Node.Find<TextField>("IdentityPassphrase");
        // The text key is put together from the enum member's name, as is the one for the problem
        // below, so renaming a member needs its text key renamed too.
        dialog.Node.Find<UILabel>("IdentityNotice").Text = Localization.Format("StandIn_Identity_Notice", Localization.Get($"BTN_Setting_{provider}"));
        dialog.Node.Find<UILabel>("IdentityProblem").Text = problem == IdentityProblem.None ? "" : Localization.Get($"StandIn_Identity_{problem}");
        dialog.Node.OnClick("IdentityCloseButton", dialog.Node.Destroy);
        dialog.Node.OnClick("IdentityConfirmButton", Confirm);
        // Submitting the name moves on to the passphrase, and submitting the passphrase does the
        // same as the confirm button.
        name.Submitted += passphrase.TakeFocus;
        passphrase.Submitted += Confirm;
        if (problem == IdentityProblem.None)
        {
            name.TakeFocus();
        }
        else
        {
            name.Text = lastName;
            passphrase.TakeFocus();
        }

        void Confirm()
        {
            lastName = name.Text;
            // Both fields are read when the posted answer runs, which is after Destroy has been
            // called on their node.
            dialog.Close(() => answer((name.Text, passphrase.Text)));
        }
    }

    public void ShowAd(TimeSpan length, Action<bool> answer)
    {
        var dialog = Open(StandInLayout.Ad(), cancelled: () => answer(false));
        var bar = dialog.Node.Find<Widget>("AdProgress");
        dialog.Node.OnClick("AdSkipButton", dialog.Node.Destroy);
        dialog.Node.Find("AdPicture").TweenScale(1.06f, 0.33f).Eased(Ease.InOut).Looped(backAndForth: true);
        // Close is reached only when the bar has run its full length; a skip before that destroys
        // the node and answers false.
        dialog.Node.TweenValue(nameof(bar.Fill), 0, 1, (float)length.TotalSeconds, fill => bar.Fill = fill).Then(() => dialog.Close(() => answer(true)));
    }

    private static Dialog Open(Node layout, Action cancelled) =>
        layout.AtDepth(Layer.StandIn).Under(GUIManager.Instance.UICamera).Add(new Dialog(cancelled));

    /// <summary>Answers exactly once, however it goes: a scene change counts as a cancel.</summary>
    private sealed class Dialog(Action cancelled) : Component
    {
        private Action answer = cancelled;

        public void Close(Action withAnswer)
        {
            // Must come before Destroy, because OnDestroy posts whatever answer is held at that
            // moment.
            answer = withAnswer;
            Node.Destroy();
        }

        protected override void OnDestroy() => Host.Dispatcher.Post(answer);
    }
}
