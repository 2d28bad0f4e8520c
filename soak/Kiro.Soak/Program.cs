/*
 * Runs the chosen soak campaigns in turn and turns their faults into the exit code. Arguments are
 * read first, and one that is not understood ends the run with code 2 before any campaign starts.
 * Each campaign gets its own Soak, whose fault count is added to the total once the campaign
 * returns.
 */
using System.Globalization;
using Kiro.Soak;

// Usage: Kiro.Soak [--seed N] [--share FRACTION] [CAMPAIGN...]
// Without campaigns, all of them run. --share 0.1 runs a tenth of each campaign's rounds. The exit code is 1 if a fault was found.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Comes before the option parsing, which would refuse this argument. The child's own result
// becomes the exit code.
if (args is [KillChild.Argument, .. var childArgs])
{
    return KillChild.Run(childArgs);
}

(string Name, Action<Soak> Run)[] campaigns =
[
    ("kills", Kills.Run),
    ("inputs", Inputs.Run),
    ("encodings", Encodings.Run),
    ("play", RandomPlay.Run),
    ("marathon", Marathon.Run),
    ("links", Links.Run),
];

// The mask keeps the low 24 bits, so the seed is between 0 and 16777215 even when the tick count
// is negative.
var seed = Environment.TickCount & 0xFFFFFF;
var share = 1.0;
var chosen = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var given):
            seed = given;
            i++;
            break;
        case "--share" when i + 1 < args.Length && double.TryParse(args[i + 1], out var part) && part is > 0 and <= 1:
            share = part;
            i++;
            break;
        case var name when campaigns.Any(campaign => campaign.Name == name):
            chosen.Add(name);
            break;
        default:
            Console.Error.WriteLine($"Unknown \"{args[i]}\". Usage: soak [--seed N] [--share FRACTION] " +
                $"[{string.Join('|', campaigns.Select(campaign => campaign.Name))}...]");
            return 2;
    }
}

Console.WriteLine($"seed {seed}");
var faults = 0;
// Campaigns run in the order of the table, whatever the order of the arguments, and a name given
// twice runs once.
foreach (var (name, run) in campaigns.Where(campaign => chosen.Count == 0 || chosen.Contains(campaign.Name)))
{
    var soak = new Soak(name, seed, share);
    var started = System.Diagnostics.Stopwatch.StartNew();
    run(soak);
    soak.Say($"done in {started.Elapsed.TotalSeconds:F0} s, {soak.Faults} fault(s)");
    faults += soak.Faults;
}

Console.WriteLine(faults == 0 ? "no faults" : $"{faults} fault(s); run again with --seed {seed}");
return faults == 0 ? 0 : 1;
