namespace Quorvel.ContentBuilder.Pipeline;

/// <param name="Line">From 1; 0 when the file as a whole is at fault.</param>
public sealed record ContentProblem(string File, int Line, string Message);
