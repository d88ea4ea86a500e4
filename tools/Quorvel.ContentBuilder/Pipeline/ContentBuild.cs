/*
 * Carries a build through four stages that share the job list and the problem queue: Plan,
 * RunJobs, PackBundles and then Check on the bundles just packed. A job's cache file is named by
 * the hash of all that goes into it, so the existence of that file is what marks the job as done.
 * Attempt turns exceptions from steps, jobs and checks into problems, so that one failure does not
 * stop the others.
 */
using System.Collections.Concurrent;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Runs the jobs whose results are not cached, then packs the bundles that they changed.</summary>
public sealed class ContentBuild(ContentPaths paths)
{
    /// <summary>
    /// Concurrent because jobs and packing report from several threads at once.
    /// </summary>
    private readonly ConcurrentQueue<ContentProblem> problems = new();
    private readonly List<PlannedJob> jobs = [];

    public IReadOnlyCollection<ContentProblem> Problems => problems;

    /// <summary>
    /// Counted again on each read; after RunJobs, what remains are the jobs that left no result.
    /// </summary>
    public int JobsToRun => jobs.Count(job => !File.Exists(job.CacheFile));

    public void Plan(IEnumerable<IBuildStep> steps)
    {
        // One hasher serves all steps, so a file that several jobs use is read and hashed once.
        var hasher = new InputHasher(paths);
        foreach (var step in steps)
        {
            Attempt(paths.Source(""), () =>
            {
                string codeHash = hasher.OfCode(step);
                jobs.AddRange(step.Plan(paths).Select(job => new PlannedJob(job, Path.Combine(paths.Cache, hasher.OfJob(job, codeHash)))));
            });
        }
    }

    public void RunJobs(Action jobFinished)
    {
        // Jobs differ a thousandfold in cost, so each core takes one at a time.
        var pending = Partitioner.Create(jobs.Where(job => !File.Exists(job.CacheFile)), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(pending, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, planned =>
        {
            var job = planned.Job;
            // Running and packing both finish before the write begins, so a job that throws leaves
            // no cache file and is tried again by the next build.
            Attempt(job.Inputs.FirstOrDefault(job.Name), () => AtomicFile.Write(planned.CacheFile, BundleFormat.Pack([.. job.Run()])));
            // Called from the worker threads, possibly several at once, and after failed jobs too.
            jobFinished();
        });
    }

    public BuiltContent PackBundles()
    {
        // Failed jobs are left out, so a bundle is packed from the parts that worked, and one
        // without such parts is not packed.
        var bundles = jobs.Where(job => File.Exists(job.CacheFile)).GroupBy(job => job.Job.Bundle).ToList();
        // The order by name decides which of two twins wins and keeps the stamp stable.
        Parallel.ForEach(bundles, bundle => Pack(bundle.Key, [.. bundle.OrderBy(job => job.Job.Name, StringComparer.Ordinal)]));

        var wanted = bundles.Select(bundle => paths.BundleFile(bundle.Key)).ToHashSet();
        foreach (string stale in ContentPaths.FilesUnder(paths.Downloads, "*" + ContentPaths.BundleExtension).Except(wanted))
            File.Delete(stale);
        return new BuiltContent(paths, bundles.Select(bundle => bundle.Key));
    }

    public void Check(BuiltContent content, IEnumerable<IContentCheck> checks)
    {
        // ToList runs a lazy check to its end inside Attempt; if it throws midway, none of its own
        // findings are queued.
        foreach (var check in checks)
            Attempt(paths.Source(""), () => check.Check(content).ToList().ForEach(problems.Enqueue));
    }

    private void Pack(string bundle, List<PlannedJob> parts)
    {
        string stampFile = Path.Combine(paths.Output, "stamps", bundle);
        // The names of the cache files are hashes, so the stamp changes when a part changes, joins
        // or drops out.
        string stamp = InputHasher.OfTexts(parts.Select(part => Path.GetFileName(part.CacheFile)));
        if (File.Exists(paths.BundleFile(bundle)) && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
            return;

        var assets = new Dictionary<(string, AssetKind), PackedAsset>();
        bool hasTwins = false;
        foreach (var part in parts)
        {
            foreach (var entry in Bundle.OpenFile(part.CacheFile).Entries)
            {
                // Name and kind together form the key, so assets of different kinds may share a
                // name. For true twins the first part's asset stays and the later part is blamed.
                if (assets.TryAdd((entry.Name, entry.Kind), new PackedAsset(entry.Name, entry.Kind, entry.ReadBytes())))
                    continue;
                hasTwins = true;
                problems.Enqueue(new ContentProblem(part.Job.Inputs.FirstOrDefault(bundle), 0, $"{bundle} already has a {entry.Name}"));
            }
        }

        AtomicFile.Write(paths.BundleFile(bundle), BundleFormat.Pack(assets.Values));
        // Written after the bundle, so an interruption between the two leaves a stamp that forces
        // a new packing. With twins the stamp is left empty, which matches no hash: the next build
        // packs again and so reports them again.
        AtomicFile.Write(stampFile, hasTwins ? [] : System.Text.Encoding.ASCII.GetBytes(stamp));
    }

    private void Attempt(string blamedFile, Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            problems.Enqueue(error.Problem);
        }
        catch (Exception error)
        {
            problems.Enqueue(new ContentProblem(blamedFile, 0, error.ToString()));
        }
    }

    private sealed record PlannedJob(BuildJob Job, string CacheFile);
}
