/*
 * Appends the node's name and the step to a list at each lifecycle callback, so tests can compare
 * the exact order. Without a list it stays silent and serves as a plain component.
 */
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tests.Scenes;

/// <summary>Writes down the steps that it is given.</summary>
internal sealed class Probe(List<string>? steps = null) : Component
{
    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnUpdate() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step) => steps?.Add($"{Node.Name} {step}");
}
