namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>A source file is wrong in a way that stops its job. It is reported as a <see cref="ContentProblem"/>.</summary>
public sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public ContentProblem Problem { get; } = new(file, line, message);
}
