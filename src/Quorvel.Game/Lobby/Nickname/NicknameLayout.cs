/*
 * Builds the screen on which a new account picks its nickname: a shield and backdrop, a roof ledge
 * with a character on it, and a popup window with the text field. UINicknameInput, attached to the
 * root, finds the field, the message label and the button by the names given here.
 */
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Nickname;

internal static class NicknameLayout
{
    private const int Width = 800;

    /// <summary>A refusal rises above the window and the newcomer's head, clear of the field.</summary>
    public static readonly Vector2 RefusalFrom = new(240, 256);

    /// <summary>
    /// The field sets no practical length limit, so an overlong name reaches NicknameRules and is
    /// refused with a message instead of being cut while typing.
    /// </summary>
    public static Node Build() =>
        new Node("Nickname",
                Panel.Shield(),
                Backdrop.Rooftop("NickNameBG_Ani"),
                Ledge(),
                Character.Standing("Newcomer", scale: 1.3f).At(-540, -400).With(new Newcomer()),
                Popup.Window(title: "Nickname_Title", close: null, Stack.Vertical(Space.Large,
                    Label.Of("Nickname_Welcome", Width, 104, TextSize.Large),
                    Field.Text("Input", hint: "Nickname_Hint", Width, height: 104, maxLength: int.MaxValue),
                    Label.Named("InputMessageLabel", Width, 80, color: Theme.QuietText),
                    Button.Primary("NicknameConfirmButton", "Common_OK", width: 400))).At(240, -160).With(new PopIn()))
            .AtDepth(Layer.Popup)
            .With(new UINicknameInput());

    /// <summary>The edge of the roof, for the newcomer to stand on.</summary>
    private static Node Ledge() =>
        Panel.Shape("Ledge", Canvas.Width + Space.Large, 200,
                new ShapeView { Color = Theme.Raised, BottomColor = Theme.Night, Outline = 8 })
            .At(0, -456)
            .Holding(Panel.Patch("Neon", Canvas.Width, 6, Theme.Player).At(0, 90));

    /// <summary>
    /// Sits on the node that Character.Standing makes, where it finds the CharacterCustom to dress
    /// in the default outfit and set idling.
    /// </summary>
    private sealed class Newcomer : Component
    {
        protected override void OnFirstFrame()
        {
            var character = Node.Require<CharacterCustom>();
            character.InitCustomSkin(CostumeSlots.DefaultOutfit());
            character.PlayAnimation("Idle");
        }
    }
}
