/*
 * Resolves the bones and parts of a rig, which may name each other before they are declared, into
 * arrays linked by index. The constructor works in passes: it reads every statement into a Draft,
 * then Place fills the ordered list and settles missing pivots, and only then are bones and slots
 * made, since their indexes are positions in that list. IndexOf, PivotOf and SlotsShowing serve
 * the animation and skin readers once this is done.
 */
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>Reads the "bone", "part" and "reach" statements of a rig into bones and slots.</summary>
internal sealed class BoneTree
{
    private const string Root = "root";

    private readonly Dictionary<string, Draft> drafts = [];
    private readonly List<Draft> parts = [];
    private readonly List<Draft> ordered = [];
    private readonly PropertyReader properties;

    public BoneTree(ILookup<string, RigLine> statements, PropertyReader properties)
    {
        this.properties = properties;
        // The root is put in place at index 0 with a pivot, so Place returns at once for it and
        // never touches its null line.
        ordered.Add(drafts[Root] = new Draft(Root, null!) { Pivot = SKPoint.Empty });
        foreach (var line in statements["bone"].Concat(statements["part"]))
            ReadBone(line);
        foreach (var line in statements["reach"])
            ReadReach(line);
        foreach (var draft in drafts.Values)
            Place(draft, []);

        Bones = [.. ordered.Select(ToBone)];
        // Slots keep the order in which parts are written, whatever order their bones were placed
        // in.
        Slots = [.. parts.Select(part => new Slot(part.Name, ordered.IndexOf(part), part.Additive))];
    }

    public Bone[] Bones { get; }

    public Slot[] Slots { get; }

    public int IndexOf(string name, RigLine line) => ordered.IndexOf(Find(name, line));

    /// <summary>The slots that show the group drawn under this name: its own, and those that are like it.</summary>
    public IEnumerable<int> SlotsShowing(string name) =>
        from part in parts.Index() where (part.Item.Like ?? part.Item.Name) == name select part.Index;

    /// <summary>
    /// Needs a known name and a settled pivot, so during construction it may be called only after
    /// the Place pass.
    /// </summary>
    public SKPoint PivotOf(string name) => drafts[name].Pivot!.Value;

    private Draft Find(string name, RigLine line) =>
        drafts.GetValueOrDefault(name) ?? throw line.Error($"there is no bone or part '{name}'");

    private void ReadBone(RigLine line)
    {
        bool isPart = line.Word() == "part";
        // The pivot is optional, but a first number calls for a second; null means the parent's
        // pivot, filled in by Place.
        var draft = new Draft(line.Word(), line) { Pivot = line.NumberIsNext ? new SKPoint(line.Number(), line.Number()) : null };
        if (!drafts.TryAdd(draft.Name, draft))
            throw line.Error($"there is already a '{draft.Name}'");
        if (isPart)
            parts.Add(draft);

        while (!line.AtEnd)
        {
            if (line.Takes("on"))
                draft.Parent = line.Word();
            else if (line.Takes("like"))
                draft.Like = line.Word();
            else if (line.Takes("add"))
                draft.Additive = true;
            else
                SetRest(draft.Rest, line);
        }
    }

    private void SetRest(float[] rest, RigLine line)
    {
        var channels = PropertyReader.ChannelsOf(line.Choice<Property>(line.Word()));
        string value = line.Word();
        // Values build on what is already there: "x 5 x 3" leaves 8, and "scale 2 scale 3" leaves
        // 6.
        foreach (var channel in channels)
            rest[(int)channel] = properties.Read(line, value, channel, rest[(int)channel]);
    }

    private void ReadReach(RigLine line)
    {
        line.Word();
        // The words are the upper bone, the lower bone and the target, in that order, then an
        // optional "left" that makes the bend 1 instead of -1.
        Find(line.Word(), line).Limb = (Find(line.Word(), line), Find(line.Word(), line), line.Takes("left") ? 1 : -1);
    }

    /// <summary>Puts a bone after all that it depends on.</summary>
    private void Place(Draft draft, HashSet<Draft> waiting)
    {
        if (ordered.Contains(draft))
            return;
        // A finished draft has already returned above, so meeting one again here means that the
        // chain of parents and targets leads back to it.
        if (!waiting.Add(draft))
            throw draft.Line.Error($"'{draft.Name}' hangs on itself");
        // Only checks that the name exists; being like another part puts no demand on the order.
        if (draft.Like != null)
            Find(draft.Like, draft.Line);

        var parent = Find(draft.Parent, draft.Line);
        Place(parent, waiting);
        if (draft.Limb is { } limb)
            Place(limb.Target, waiting);
        // The parent was placed first, so its pivot is known by now.
        draft.Pivot ??= parent.Pivot;
        ordered.Add(draft);
    }

    private Bone ToBone(Draft draft)
    {
        var pivot = PivotOf(draft.Name);
        var offset = pivot - PivotOf(draft.Parent);
        // Pivots are written in drawing coordinates but bones rest relative to their parent: pivot
        // X 30 under a parent at 10, with "x 5", rests at 25. This changes the draft, so a draft
        // may be converted only once.
        draft.Rest[(int)Channel.X] += offset.X;
        draft.Rest[(int)Channel.Y] += offset.Y;

        Reach? reach = null;
        if (draft.Limb is var (lower, target, bend))
        {
            // Both lengths are vertical distances between pivots: Y values of 10, 40 and 65 give
            // 30 for the upper bone and 25 for the lower.
            float joint = PivotOf(lower.Name).Y;
            reach = new Reach(ordered.IndexOf(lower), ordered.IndexOf(target), joint - pivot.Y, PivotOf(target.Name).Y - joint, bend);
        }

        return new Bone(draft.Name, draft.Name == Root ? -1 : ordered.IndexOf(drafts[draft.Parent]), draft.Rest, reach);
    }

    private sealed class Draft(string name, RigLine line)
    {
        public string Name => name;

        public RigLine Line => line;

        /// <summary>
        /// Indexed by Channel, so its length and order must keep in step with that enum.
        /// </summary>
        public float[] Rest { get; } = [0, 0, 0, 1, 1, 1, 1, 1, 1, 0];

        public SKPoint? Pivot { get; set; }

        public string Parent { get; set; } = Root;

        public string? Like { get; set; }

        public bool Additive { get; set; }

        public (Draft Lower, Draft Target, int Bend)? Limb { get; set; }
    }
}
