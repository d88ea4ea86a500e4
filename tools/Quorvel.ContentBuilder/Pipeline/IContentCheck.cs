namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Looks for mistakes that no single job can see, such as a row that names a missing sprite. Runs after every build.</summary>
public interface IContentCheck
{
    IEnumerable<ContentProblem> Check(BuiltContent content);
}
