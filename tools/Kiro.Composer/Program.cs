using Kiro.Composer;

// Rebuilds the songs and sounds named on the command line, or all of them when none is named.
try
{
    var studio = Studio.Above(AppContext.BaseDirectory);
    var jobs = studio.Jobs();
    if (args.FirstOrDefault(name => !jobs.ContainsKey(name)) is { } unknown)
    {
        Console.Error.WriteLine($"There is no song or sound called '{unknown}'. There are: {string.Join(", ", jobs.Keys)}.");
        return 2;
    }

    var failed = false;
    Parallel.ForEach(args.Length > 0 ? args.Distinct() : jobs.Keys, new ParallelOptions { MaxDegreeOfParallelism = 4 }, name =>
    {
        try
        {
            Console.WriteLine($"{name,-20} {jobs[name]()}");
        }
        catch (ScoreException error)
        {
            Console.Error.WriteLine($"{name,-20} {error.Message}");
            failed = true;
        }
    });
    return failed ? 1 : 0;
}
catch (IOException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
