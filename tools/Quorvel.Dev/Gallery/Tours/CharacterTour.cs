/*
 * Draws contact sheets of one character skeleton, then opens the costume browser on an empty
 * stage. Outfits dresses figures from one Deck per slot, Thumbnails lays out the icon bundle, and
 * Strips shows a group of animations in the default outfit. Those three are called only when
 * pictures are drawn; Browse runs either way and also checks that the choice of sets wraps round.
 */
using Quorvel.ContentBuilder.Costumes;
using Quorvel.ContentBuilder.Previews;
using Quorvel.Dev.Scenes;
using Quorvel.Dev.Scenes.Costumes;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing.Headless;
using SkiaSharp;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Contact sheets of the character's outfits, animations and thumbnails, and the costume browser.</summary>
internal sealed class CharacterTour : ITour
{
    private const int OutfitCount = 24;
    private const int Columns = 8;
    private const int AnimationsPerSheet = 7;

    private readonly SkeletonData character = DeveloperScene.LoadSkeleton(CostumeContent.CharacterBundle, CostumeContent.CharacterAsset);
    /// <summary>
    /// The fixed seed gives the same outfits on each run. The decks, the accessories and the
    /// animations all draw from it in turn, so one draw more or less changes the figures after it.
    /// </summary>
    private readonly Random random = new(1);

    public void Walk(Photographer photographer)
    {
        photographer.Save("sheet-outfits", Outfits);
        photographer.Save("sheet-costume-thumbnails", Thumbnails);
        // Sixteen animations, for instance, would make sheets of 7, 7 and 2, numbered from 1.
        foreach (var (index, animations) in character.Animations.Chunk(AnimationsPerSheet).Index())
            photographer.Save($"sheet-character-animations-{index + 1}", () => Strips(animations));
        Browse(photographer);
    }

    private static SKImage Thumbnails() => PictureSheet.Draw([DeveloperScene.OpenBundle(CostumeContent.IconBundle)], side: 158);

    private static void Browse(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.PlayerOnEmptyStage();
        var browser = player.Add(player.Ask(CostumeBrowserLayout.Build));
        photographer.Shoot(player, "dev-costumes");

        // The last chooser is the one for sets. Its LeftBt is looked up inside it and tapped by
        // position, so that no other chooser's button is hit.
        var sets = browser.GetAll<SelectCustom>().Last().Node;
        player.TapAt(sets.Find("LeftBt").WorldPosition);
        if (!player.Reads("Set_AddBase"))
            throw new PlayException("Stepping back from the first choice did not wrap round to the last set.");
        photographer.Shoot(player, "dev-costumes-set");
    }

    /// <summary>
    /// Each slot's costumes are dealt like a shuffled deck, so the sheet shows nearly every part once before any twice,
    /// every third figure wears a set, and the optional accessories are worn about half of the time.
    /// </summary>
    private SKImage Outfits()
    {
        // The decks are made once, outside the loop, so that a slot's cards run out across the
        // figures before any is dealt again.
        var decks = Outfit.Folders.ToDictionary(slot => slot.Slot, slot => new Deck([.. Outfit.CostumesIn(character, slot.Folder)], random));
        var sheet = new SkeletonSheet(character);
        for (int count = 0; count < OutfitCount; count++)
        {
            var costume = Outfit.Folders.Where(slot => Wears(slot.Slot, count)).ToDictionary(
                slot => slot.Slot,
                slot => new CUserCostume { costumeName = decks[slot.Slot].Next() });
            // Even figures take the first animation. Odd ones take one of numbers 1 to 6, as the
            // upper bound is exclusive, so the skeleton needs at least seven.
            var animation = character.Animations[count % 2 == 0 ? 0 : random.Next(1, 7)];
            sheet.Add(animation.Name, Outfit.Combine(character, costume), animation, time: 0.3f);
        }

        return sheet.Draw(Columns);

        // Figures 2, 5, 8 and so on up to 23 wear a set, 8 of the 24. A slot that has a default
        // costume is worn without a random draw.
        bool Wears(string slot, int count) => slot == CostumeSlots.Set
            ? count % 3 == 2
            : CostumeSlots.DefaultName(slot) != "" || random.NextDouble() < 0.5;
    }

    private sealed class Deck(string[] cards, Random random)
    {
        private readonly Queue<string> left = new();

        /// <summary>
        /// Deals a freshly shuffled copy whenever the queue is empty: with three cards, calls 1 to
        /// 3 give each once and call 4 shuffles anew. A card can therefore repeat across that
        /// border. An empty card list makes Dequeue throw.
        /// </summary>
        public string Next()
        {
            if (left.Count == 0)
            {
                string[] shuffled = [.. cards];
                random.Shuffle(shuffled);
                Array.ForEach(shuffled, left.Enqueue);
            }

            return left.Dequeue();
        }
    }

    private SKImage Strips(SkeletonAnimation[] animations)
    {
        var sheet = new SkeletonSheet(character);
        foreach (var animation in animations)
            sheet.AddStrip(Outfit.Combine(character, CostumeSlots.DefaultOutfit()), animation, Columns);
        return sheet.Draw(Columns);
    }
}
