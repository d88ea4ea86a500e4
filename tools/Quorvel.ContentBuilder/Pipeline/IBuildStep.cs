namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Turns one kind of source into assets.</summary>
public interface IBuildStep
{
    /// <summary>The folders, from the repository's root, with the code of this step. Editing that code redoes the step's jobs.</summary>
    IReadOnlyList<string> CodeFolders { get; }

    /// <summary>Lists the jobs. It runs on every build, so the costly work belongs in the jobs.</summary>
    IEnumerable<BuildJob> Plan(ContentPaths paths);
}
