using System.Globalization;

using static Quorvel.Rules.Skills.SkillCategories;

namespace Quorvel.Rules.Skills;

/// <summary>What a row of the skill chart needs of the downloaded bundles. The game plays it; the content check looks for it.</summary>
/// <param name="Name">The skeleton's folder, which also names its bundle.</param>
/// <param name="Intro">Played once before the effect sets in.</param>
/// <param name="Working">Looped for the skill's duration.</param>
/// <param name="Outro">Played once at the end.</param>
public sealed record SkillLook(
    string Name, string Skin = "default", string? Intro = "Intro", string? Working = "Working", string? Outro = null)
{
    /// <summary>The bundle also holds the clip that the row's FX_Sound names.</summary>
    public bool HasClip { get; init; }

    public string Bundle => "Skeletons_Skill_" + char.ToUpperInvariant(Name[0]) + Name[1..];

    public string Skeleton => Name + "_SkeletonData";

    public IEnumerable<string> Animations => new[] { Intro, Working, Outro }.OfType<string>();

    /// <returns>Null for a variant that has no skeleton, or that its category does not have.</returns>
    public static SkillLook? Of(int category, int variant)
    {
        if (!Has(category, variant))
            return null;

        string n = variant.ToString(CultureInfo.InvariantCulture);
        return (category, variant) switch
        {
            (Spray, _) => new("Spray", $"Spray_{n}", Intro: null, Working: "Spray"),
            (Robot, _) => new("Bot", $"Bot_{n}"),
            (Car, _) => new("Car", Intro: $"Car{n}_intro", Working: $"Car{n}_working", Outro: $"Car{n}_outro"),
            (Balloon, _) => new("Balloon", $"Balloon_{n}"),
            (DJ, _) => new("DJ", $"DJ_{n}", "DJ_appear", "DJ_loading") { HasClip = true },
            (NoteSpeed, 1) => new("Speed", "Turtle"),
            (NoteSpeed, 2) => new("Speed", "Rabbit"),
            (Buff, 1) => new("Energydrink"),
            (NoteEffect, 1) => new("pixel"),
            (NoteEffect, 2) => new("Speaker") { HasClip = true },
            (NoteEffect, 3) => new("Ninja"),
            (ScreenEffect, 1) => new("Rockstar", Intro: "Upndown_intro", Working: "Upndown_working") { HasClip = true },
            (ScreenEffect, 2) => new("Rockstar", Intro: "Rightnleft_intro", Working: "Rightnleft_working") { HasClip = true },
            (ScreenEffect, 3) => new("TV", Working: null),
            (ScreenEffect, 4) => new("Upsidedown"),
            (ScreenEffect, 5) => new("Glasses", Working: null, Outro: "Outro"),
            (ScreenEffect, 6) => new("Error"),
            (ScreenEffect, 7) => new("Lowbattery"),
            (Other, 1) => new("Rascal", Working: null),
            (Other, 2) => new("Airdancer", "Airdancer1", "intro", "working"),
            (Other, 3) => new("Pellimog"),
            _ => null,
        };
    }
}
