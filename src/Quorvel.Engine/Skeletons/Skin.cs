namespace Quorvel.Engine.Skeletons;

/// <summary>The pictures for some of a skeleton's slots.</summary>
public sealed record Skin(string Name, Attachment[] Attachments)
{
    /// <summary>The skin that fills the slots which the worn skin leaves empty.</summary>
    public const string DefaultName = "default";

    /// <summary>Several skins worn together. The last one that has anything for a slot takes the whole slot.</summary>
    public static Skin Combine(string name, IEnumerable<Skin?> skins)
    {
        var slots = new Dictionary<int, IEnumerable<Attachment>>();
        foreach (var slot in skins.OfType<Skin>().SelectMany(skin => skin.Attachments.GroupBy(attachment => attachment.Slot)))
            slots[slot.Key] = slot;
        return new Skin(name, [.. slots.Values.SelectMany(attachments => attachments)]);
    }

    /// <summary>Several skins added whole: a picture that a later skin gives a slot replaces that same picture, and the slot keeps
    /// the others.</summary>
    public static Skin AddWhole(string name, IEnumerable<Skin?> skins)
    {
        var pictures = new Dictionary<(int Slot, int Picture), Attachment>();
        foreach (var attachment in skins.OfType<Skin>().SelectMany(skin => skin.Attachments))
            pictures[(attachment.Slot, attachment.Picture)] = attachment;
        return new Skin(name, [.. pictures.Values]);
    }
}
