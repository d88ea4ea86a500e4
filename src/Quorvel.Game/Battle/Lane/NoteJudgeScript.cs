namespace Quorvel.Game.Battle.Lane;

/// <summary>The word that pops up after a judgement, rises and is gone.</summary>
public sealed class NoteJudgeScript : Component
{
    private const float Lifetime = 0.5f;
    private const float FadeInSeconds = 0.3f;
    private const float Rise = 130;

    private static readonly string[] SpriteNames = [.. Enum.GetNames<Grade>().Select(grade => "Result_" + grade)];

    public static IReadOnlyList<string> AllSprites => SpriteNames;

    /// <summary>On a template: the marks that have gone, to be shown again.</summary>
    private readonly Stack<NoteJudgeScript> spares = new();
    private NoteJudgeScript? template;
    private Vector2 start;
    private float? firstAlpha;
    private float age;

    /// <summary>Shows a copy of this template, as far from the given position as the template is from its parent.</summary>
    public void Spawn(Grade grade, Vector2 position = default)
    {
        var mark = spares.TryPop(out var spare) ? spare : Node.Copy(Node.Parent).Require<NoteJudgeScript>();
        mark.template = this;
        mark.Initialize(SpriteNames[(int)grade], Node.Position + position);
    }

    public void Initialize(string name, Vector2 pos)
    {
        // Last in the row, so that it is drawn over the marks before it.
        Node.SetParent(Node.Parent!);
        Node.Active = true;
        Node.Require<SpriteView>().SpriteName = name;
        Node.Position = start = pos;
        Node.Alpha = firstAlpha ??= Node.Alpha;
        age = 0;
    }

    protected override void OnUpdate()
    {
        float progress = age / Lifetime;
        age += Clock.Delta;
        if (progress >= 1)
        {
            DestroyMe();
            return;
        }

        // It lands large and then shrinks away, so that in a run of notes the newest mark is the one that is read.
        Node.Position = start + new Vector2(0, Rise * MathF.Sqrt(progress));
        Node.Alpha = Easing.Mix(firstAlpha ?? 1, 1, age / FadeInSeconds);
        Node.Scale = new Vector2(Easing.Mix(1.25f, 1, progress * 6) * (1 - (progress * progress)));
    }

    /// <summary>The mark has had its time: a copy goes back to its template for the next, and anything else is destroyed.</summary>
    public void DestroyMe()
    {
        if (template == null)
        {
            Node.Destroy();
            return;
        }

        Node.Active = false;
        template.spares.Push(this);
    }
}
