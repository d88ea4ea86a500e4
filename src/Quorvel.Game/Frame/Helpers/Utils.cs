using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>Small services for the screens. The reminders are in the other file of this class.</summary>
public static partial class Utils
{
    private const int MostFormatArguments = 3;

    /// <param name="tag">Empty for any.</param>
    public static Camera? GetUICamera(string tag = "") => GameHost.Current.Scenes.Roots
        .SelectMany(root => root.Get<Camera>() is { } camera ? [camera] : root.GetAll<Camera>())
        .FirstOrDefault(camera => camera is { IsRunning: true, Order: Camera.Interface } && (tag.Length == 0 || camera.Node.Tag == tag));

    /// <remarks>Kept without a caller: no screen looks a camera up by its order.</remarks>
    public static Camera? GetCameraWithLayer(int order) => GameHost.Current.Scenes.FindAll<Camera>().Find(camera => camera.Order == order);

    /// <summary>Unpacks a key and up to three arguments, as posts carry them. A text that they do not fit is shown as it stands.</summary>
    public static string StringFormat(string packed, params char[] separators)
    {
        string[] parts = packed.Split(separators);
        if (parts.Length - 1 > MostFormatArguments)
            return "";

        string text = Localization.Get(parts[0]);
        try
        {
            return parts.Length == 1 ? text : string.Format(CultureInfo.InvariantCulture, text, (object[])[.. parts[1..]]);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>The icon atlas that holds a sprite. A folder before its name is ignored.</summary>
    /// <remarks>Kept without a caller: sprites are found by name in all loaded bundles, without naming their atlas.</remarks>
    public static SpriteAtlas? GetAtlas(string spriteName) => ResourceBundle.Instance.atlas
        .Where(pair => pair.Key is >= enAssetBundle.Atlas_QV_IconCashShopItem and <= enAssetBundle.Atlas_QV_IconSkill)
        .Select(pair => pair.Value)
        .FirstOrDefault(atlas => atlas.Contains(spriteName[(spriteName.LastIndexOf('/') + 1)..]));

    /// <summary>True when there is white space anywhere in the text.</summary>
    /// <remarks>Kept without a caller: the nickname rules test a name themselves.</remarks>
    public static bool IsWhiteSpace(string text) => text.Any(char.IsWhiteSpace);

    /// <summary>Bytes below 16 give one digit, so the result can be shorter than 40.</summary>
    /// <remarks>Kept without a caller: nothing of the game is hashed on the device.</remarks>
    public static string Sha1(string text) => string.Concat(SHA1.HashData(Encoding.UTF8.GetBytes(text)).Select(part => $"{part:x}"));
}
