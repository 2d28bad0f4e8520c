/*
 * Starts this program again with the flag and a benchmark's name, then reads its output until that
 * closes. Encode gives the single-line JSON that Measure turns back into figures.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Kiro.Bench;

/// <summary>Runs a benchmark in a fresh process of this program, which hands its figures back one to a line.</summary>
internal static class OwnProcess
{
    public const string ChildFlag = "--figures-as-json";

    public static string Encode(Figure figure) => JsonSerializer.Serialize(figure);

    public static IEnumerable<Figure> Measure(string name)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Run through the dotnet host, the process path is dotnet itself, so the assembly to run
        // must come first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(OwnProcess).Assembly.Location);
        }

        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(name);
        using var child = Process.Start(start)!;
        var figures = new List<Figure>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            // Any line not opening with a brace becomes a failed figure that quotes it.
            figures.Add(line.StartsWith('{') ? JsonSerializer.Deserialize<Figure>(line)! : Figure.NotMeasured(name, line));
        }

        child.WaitForExit();
        return figures.Count > 0 ? figures : [Figure.NotMeasured(name, $"its process ended with {child.ExitCode} and no figures")];
    }
}
