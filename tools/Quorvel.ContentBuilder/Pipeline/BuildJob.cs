using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>A unit of work whose result is cached until one of its inputs changes. Jobs run side by side.</summary>
/// <param name="Bundle">The bundle that receives the assets, or <see cref="ContentPaths.PackagedBundle"/>.</param>
/// <param name="Name">Tells this job from the others of its bundle, and orders them.</param>
/// <param name="Inputs">Every file that decides the result; the first is blamed when the job fails.</param>
public sealed record BuildJob(string Bundle, string Name, IReadOnlyList<string> Inputs, Func<IEnumerable<PackedAsset>> Run);
