namespace Quorvel.Game.Battle.Lane;

/// <summary>Shows a number on a row of digit sprites, right-aligned. One that does not fit shows as all nines.</summary>
public sealed class DigitRow
{
    private const string Blank = "No_empty";

    private static readonly string[][] SpriteNames =
        [.. new[] { "", "R", "W" }.Select(suffix => Enumerable.Range(0, 10).Select(digit => $"No_{digit}{suffix}").ToArray())];

    private readonly Node row;
    private readonly SpriteView[] places;
    private readonly float home;
    private readonly float anchor;

    /// <param name="row">Made by <see cref="LaneLayout.Digits"/>.</param>
    /// <param name="anchor">Where the digits in use sit in the row: 0 left, 0.5 middle, 1 right.</param>
    public DigitRow(Node row, float anchor = 1)
    {
        (this.row, this.anchor, home) = (row, anchor, row.X);
        places = [.. row.Children.Select(child => child.Require<SpriteView>())];
    }

    /// <summary>Every sprite that a row may show.</summary>
    public static IEnumerable<string> AllSprites => SpriteNames.SelectMany(names => names).Append(Blank);

    public static string SpriteOf(int digit, DigitColor color = DigitColor.Plain) => SpriteNames[(int)color][Math.Clamp(digit, 0, 9)];

    public void Show(double number, DigitColor color = DigitColor.Plain)
    {
        long rest = (long)Math.Clamp(number, 0, Math.Pow(10, places.Length) - 1);
        int blanks = 0;
        for (int i = places.Length - 1; i >= 0; i--, rest /= 10)
        {
            bool isBlank = rest == 0 && i < places.Length - 1;
            places[i].SpriteName = isBlank ? Blank : SpriteOf((int)(rest % 10), color);
            places[i].Enabled = !isBlank;
            blanks += isBlank ? 1 : 0;
        }

        row.X = home - ((1 - anchor) * blanks * row.Width / places.Length);
    }
}
