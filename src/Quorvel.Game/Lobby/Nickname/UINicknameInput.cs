using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Lobby.Nickname;

/// <summary>Asks a new account for its first nickname. When the server refuses the name, the back-end client opens it again.</summary>
public sealed class UINicknameInput : Component
{
    private const int MIN_NICK = 2;
    private const int MAX_NICK = 12;

    private TextField Input => Node.Find<TextField>("Input");

    protected override void OnFirstFrame()
    {
        Node.Find("InputMessageLabel").Reading(Localization.Format("Tutorial4", MIN_NICK, MAX_NICK));
        Node.OnClick("NicknameConfirmButton", Confirm);
        Input.Submitted += Confirm;
        Input.TakeFocus();
    }

    private void Confirm()
    {
        string name = Input.Text;
        if (name == "")
            return;

        if (NicknameRules.Objection(name, UserData.Instance.nickName, MIN_NICK, MAX_NICK) is { } objection)
        {
            GUIManager.Instance.OpenTweenPopupMessage(objection);
            return;
        }

        BackEndServerManager.Instance.CreateNicknameAsync(name);
        GUIManager.Instance.DestroyUINickname();
    }
}
