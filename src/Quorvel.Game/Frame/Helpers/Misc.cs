using System.Globalization;
using Quorvel.Game.Backend.TableFramework;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>Odds and ends. The random helpers are in the other file of this class.</summary>
public static partial class Misc
{
    private const string FileScheme = "file://";
    private static readonly string[] ByteUnits = ["KB", "MB", "GB", "TB", "PB", "EB"];

    /// <summary>Null, where <see cref="Node.Find{T}"/> would throw.</summary>
    /// <remarks>Kept without a caller: screens find their widgets with Node.Find, which fails loudly where this gives null.</remarks>
    public static T? FindChild<T>(Node root, string name)
        where T : class => FindInAllChild<T>(root, name);

    /// <summary>
    /// A direct child of that name or path gives its component, or null if it has none; otherwise each child's tree is searched in
    /// turn, so a namesake without the component stands in the way only below its own parent.
    /// </summary>
    public static T? FindInAllChild<T>(Node root, string name)
        where T : class
    {
        if (root.Child(name) is { } child)
            return child.Get<T>();

        foreach (var below in root.Children)
        {
            if (FindInAllChild<T>(below, name) is { } found)
                return found;
        }

        return null;
    }

    /// <remarks>Kept without a caller: screens find their widgets with Node.Find, which fails loudly where this gives null.</remarks>
    public static Node? FindChild(Node root, string name) => root.TryFind(name);

    /// <summary>Looks among the node's siblings.</summary>
    public static Node? FindParent(Node node, string name) => node.Parent?.Child(name);

    /// <remarks>Kept without a caller: no screen looks for a widget above itself by name.</remarks>
    public static T? FindParent<T>(Node node, string name)
        where T : class => FindParent(node, name)?.Get<T>();

    /// <remarks>Kept without a caller: screens move nodes with Node.SetParent themselves.</remarks>
    public static void SetParent(Node parent, Node child) => child.SetParent(parent, keepPlace: true);

    /// <remarks>Kept without a caller: screens tween their nodes through the node's own tweens.</remarks>
    public static Tween MiscTweenPosition(Node node, Vector2 from, Vector2 to, float duration, Ease style, float delay, Action? finished = null) =>
        node.At(from.X, from.Y).TweenPosition(to, duration).Eased(style).Delayed(delay).Then(() => finished?.Invoke());

    /// <remarks>Kept without a caller: screens tween their nodes through the node's own tweens.</remarks>
    public static Tween MiscTweenScale(Node node, Vector2 from, Vector2 to, float duration, Ease style, float delay, Action? finished = null)
    {
        node.Scale = from;
        return node.TweenScale(to, duration).Eased(style).Delayed(delay).Then(() => finished?.Invoke());
    }

    public static string GetWorkPath() => AppContext.BaseDirectory.Replace('\\', '/');

    public static string GetRootPath() => GameHost.Current.Options.ProfileFolder ?? "";

    public static string GetResourcePath() => GetRootPath() + "/Resource";

    public static string GetGameDataPath() => GetRootPath() + "/Data";

    /// <remarks>
    /// Kept without a caller: the data folder as a file address, beside its other paths, for a page that links a file of the player's.
    /// </remarks>
    public static string GetFileRootPath() => FileScheme + GetRootPath();

    /// <remarks>Kept without a caller: nothing of the game is opened by a file address.</remarks>
    public static string GetFileResourcePath() => FileScheme + GetResourcePath();

    /// <remarks>Kept without a caller: nothing of the game is opened by a file address.</remarks>
    public static string GetFileGameDataPath() => FileScheme + GetGameDataPath();

    /// <inheritdoc cref="TxtReader.ParseString"/>
    /// <remarks>Kept without a caller: the table reader parses its cells itself.</remarks>
    public static string ParseString(string text, string name) => TxtReader.ParseString(text, name);

    /// <remarks>Kept without a caller: no screen shows a size in bytes.</remarks>
    public static string GetBytesReadable(long size)
    {
        int unit = BitOperations.Log2((ulong)Int128.Abs(size)) / 10;
        return unit == 0
            ? size.ToString("0 B", CultureInfo.InvariantCulture)
            : ((size >> (10 * (unit - 1))) / 1024.0).ToString("0.### ", CultureInfo.InvariantCulture) + ByteUnits[unit - 1];
    }

    public static bool IsInteger(object value) => value is sbyte or byte or short or ushort or int or uint or long or ulong;

    public static bool IsFloat(object value) => value is float or double or decimal;

    /// <remarks>Kept without a caller: nothing of the game tests a value for being a number.</remarks>
    public static bool IsNumeric(object value) => IsInteger(value) || IsFloat(value);

    /// <remarks>Kept without a caller: the canvas is flat, and nothing clears one axis of a point.</remarks>
    public static Vector3 ZeroX(Vector3 vector) => vector with { X = 0 };

    /// <remarks>Kept without a caller: the canvas is flat, and nothing clears one axis of a point.</remarks>
    public static Vector3 ZeroY(Vector3 vector) => vector with { Y = 0 };

    /// <remarks>Kept without a caller: the canvas is flat, and nothing clears one axis of a point.</remarks>
    public static Vector3 ZeroZ(Vector3 vector) => vector with { Z = 0 };

    public static T GetEnum<T>(string name, T fallback)
        where T : struct, Enum => Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : fallback;

    /// <remarks>Kept without a caller: the game names its values with nameof.</remarks>
    public static string? GetEnumName<T>(T value)
        where T : struct, Enum => Enum.GetName(value);

    /// <remarks>Kept without a caller: the game lists an enum's names with Enum.GetNames.</remarks>
    public static string[] GetEnumNames<T>()
        where T : struct, Enum => Enum.GetNames<T>();

    /// <remarks>Kept without a caller: the game takes a map's values itself.</remarks>
    public static List<TValue> ToDataList<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> map) => [.. map.Values];

    /// <remarks>Kept without a caller: the game searches its lists itself.</remarks>
    public static bool FindList<T>(List<T> list, T value) => list.Contains(value);

    /// <remarks>Kept without a caller: the game searches its lists itself.</remarks>
    public static int FindListIndex<T>(List<T> list, T value) => list.IndexOf(value);
}
