/*
 * Builds the animations of a rig from its lines, taken in file order. Read sends each line to
 * Begin, Use or ReadKeys, which work on shared state: the tracks of the animation in progress,
 * keyed by bone and channel, and whether it settles. After each line those tracks are copied into
 * the last animation in the list. The bone tree must be complete beforehand, because keys are
 * worked out from the rest values of its bones.
 */
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Tweens;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>Reads each "anim" statement of a rig and the lines of keys under it.</summary>
internal sealed class AnimationReader(BoneTree tree, PropertyReader properties)
{
    private readonly List<SkeletonAnimation> animations = [];
    private readonly Dictionary<(int Bone, Channel Channel), Track> tracks = [];
    private bool settles;

    public SkeletonAnimation[] Read(IEnumerable<RigLine> lines)
    {
        foreach (var line in lines)
        {
            if (line.Takes("anim"))
                Begin(line);
            else if (animations.Count == 0)
                throw line.Error($"'{line.First}' is not a statement");
            else if (line.Takes("use"))
                Use(line);
            else
                ReadKeys(line);
            // The record takes a copy of the tracks, so Begin can clear the dictionary without
            // emptying the animations before it.
            animations[^1] = animations[^1] with { Tracks = [.. tracks.Values] };
        }

        // An animation whose name starts with an underscore is dropped only here, so "use" can
        // still draw on it.
        return [.. animations.Where(animation => !animation.Name.StartsWith('_'))];
    }

    private static Ease? ReadEase(RigLine line, string name) => name switch
    {
        "step" => null,
        "back" => Ease.OutBack,
        "bounce" => Ease.OutBounce,
        _ => line.Choice<Ease>(name),
    };

    private void Begin(RigLine line)
    {
        var animation = new SkeletonAnimation(line.Word(), line.Number(), []);
        settles = line.Takes("settle");
        if (animation.Duration <= 0 || !line.AtEnd || animations.Any(other => other.Name == animation.Name))
            throw line.Error("an animation needs a name of its own and a length above 0");
        animations.Add(animation);
        tracks.Clear();
    }

    private void Use(RigLine line)
    {
        while (!line.AtEnd)
        {
            string name = line.Word();
            var used = animations.Find(animation => animation.Name == name) ?? throw line.Error($"no animation above is called '{name}'");
            // A track replaces one already held for the same bone and channel, so keys written
            // after "use" override what it brought in.
            foreach (var track in used.Tracks)
                tracks[(track.Bone, track.Channel)] = track;
        }
    }

    private void ReadKeys(RigLine line)
    {
        int[] bones = [.. line.Word().Split(',').Select(name => tree.IndexOf(name, line))];
        var property = line.Choice<Property>(line.Word());
        // A null ease is what "step" gives too: pictures have no values in between to ease
        // through.
        Ease? ease = property == Property.Show ? null : Ease.InOut;
        float period = 0, lag = 0, stagger = 0;
        var written = new List<string[]>();
        while (!line.AtEnd)
        {
            if (line.Takes("every"))
                period = line.Number();
            else if (line.Takes("lag"))
                lag = line.Number();
            else if (line.Takes("stagger"))
                stagger = line.Number();
            else if (line.Takes("ease"))
                ease = ReadEase(line, line.Word());
            else
                written.Add(line.Word().Split(':'));
        }

        foreach (var (place, bone) in bones.Index())
        {
            foreach (var channel in PropertyReader.ChannelsOf(property))
            {
                float rest = tree.Bones[bone].Rest[(int)channel];
                var keys = written.ConvertAll(key => ToKey(line, key, channel, rest, ease));
                // Equal times are allowed, which makes a jump possible; only a step back in time
                // is refused.
                if (keys.Count == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
                    throw line.Error("a line needs keys, in the order of their times");

                // With lag 0.1 and stagger 0.2, three bones named "a,b,c" get delays of 0.1, 0.3
                // and 0.5.
                float delay = lag + place * stagger;
                // A repeating track gets its last key one period earlier and its first key one
                // period later, so the seam has keys on both sides: 0.2 and 0.8 with period 1
                // become -0.2, 0.2, 0.8, 1.2. A settling one starts and ends at rest; its end key
                // is the duration less the delay, but never before the last written key, which
                // keeps the times in order.
                if (period > 0)
                    keys = [keys[^1] with { Time = keys[^1].Time - period }, .. keys, keys[0] with { Time = keys[0].Time + period }];
                else if (settles)
                    keys = [new(0, rest, ease), .. keys, new(Math.Max(keys[^1].Time, animations[^1].Duration - delay), rest, ease)];
                else if (property == Property.Show)
                    keys = [new(keys[0].Time, rest, ease), .. keys];
                tracks[(bone, channel)] = new Track(bone, channel, [.. keys], period, delay);
            }
        }
    }

    /// <summary>
    /// "0.5:10:back" is time 0.5, value 10 and an ease of its own, which replaces the line's; a
    /// lone "10" is a key at time 0.
    /// </summary>
    private Keyframe ToKey(RigLine line, string[] key, Channel channel, float rest, Ease? ease) => key switch
    {
        [var value] => new Keyframe(0, properties.Read(line, value, channel, rest), ease),
        [var time, var value] => new Keyframe(line.Number(time), properties.Read(line, value, channel, rest), ease),
        [var time, var value, var own] => ToKey(line, [time, value], channel, rest, ReadEase(line, own)),
        _ => throw line.Error($"'{string.Join(':', key)}' is not a key"),
    };
}
