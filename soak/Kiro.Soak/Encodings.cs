namespace Kiro.Soak;

/// <summary>
/// Songs of clicks at known times, encoded by other tools in many ways and given tags, padding and junk before their first
/// frame. Each must play its clicks where another decoder hears them, or be refused with the download's dialog, from which
/// the player goes home.
/// </summary>
internal static partial class Encodings
{
    private const int FullRounds = 50;

    /// <summary>How far a click may land from where the other decoder hears it.</summary>
    private const double MostSeconds = 0.002;

    /// <summary>How far a click's peak may differ from the other decoder's, as a share of it.</summary>
    private const double MostPeakDifference = 0.1;

    public static void Run(Soak soak)
    {
        var rounds = soak.Rounds(FullRounds);
        soak.Say($"{rounds} rounds of {Encoder.Count} encodings, each with {string.Join(", ", Before.All)} before its first frame, " +
            $"and {ChainsOfOneRate + ChainsOfSeveralRates} chained Ogg files made of them, each also cut short");
        using var encoder = new Encoder();
        using var server = new LoopbackServer();
        var worst = new Dictionary<string, (double FromOther, double FromMade)>();
        var (count, refused) = (0, 0);
        var chains = new ChainFigures();
        for (var round = 0; round < rounds; round++)
        {
            var channels = soak.Random.Next(1, 3);
            var clicks = Clicks(soak.Random);
            var made = encoder.Make(clicks, channels);
            if (made.Count == 0)
            {
                soak.Fault($"nothing could be encoded: {encoder.Missing}");
                return;
            }

            // Another decoder hears each file as it was made: some of them misplace the clicks when junk comes first.
            var files = made.SelectMany(encoded => (encoded.Format == SoundFormat.OggVorbis ? [Before.Nothing] : Before.All)
                .Select(before => (Encoded: encoded, Before: before, Bytes: Encoder.WithBefore(encoded.Bytes, before, soak.Random))))
                .ToList();
            var theirs = new Hearing?[made.Count];
            var ours = new Hearing?[files.Count];
            Parallel.For(0, made.Count + files.Count, index =>
            {
                if (index < made.Count)
                {
                    theirs[index] = encoder.Heard(made[index].Bytes, made[index].Format);
                }
                else
                {
                    ours[index - made.Count] = Decoded(files[index - made.Count].Bytes, files[index - made.Count].Encoded.Format);
                }
            });
            for (var index = 0; index < files.Count; index++)
            {
                var (encoded, before, bytes) = files[index];
                var name = $"round {round + 1}, {encoded.Name}, {before} before its first frame";
                switch ((ours[index], theirs[made.IndexOf(encoded)]))
                {
                    case (null, _):
                        refused++;
                        if (!encoded.Option.MayBeRefused)
                        {
                            soak.Fault($"{name}: refused, though the other decoder plays it (kept as {Keep(soak, name, encoded.Format, bytes)})");
                        }

                        // A refusal is a download that failed, as the player sees it.
                        if (before == Before.Nothing || soak.Random.Next(Before.All.Length) == 0)
                        {
                            CheckDialog(soak, server, name, bytes, encoded.Format);
                        }

                        break;
                    case (_, null):
                        soak.Fault($"{name}: the other decoder cannot decode it: {encoder.Missing}");
                        break;
                    case ({ } heard, { } other):
                        var (fromOther, fromMade) = (Off(heard.Onsets, other.Onsets), Off(heard.Onsets, [.. clicks]));
                        if (fromOther > MostSeconds || Math.Abs(heard.Peak - other.Peak) > MostPeakDifference * other.Peak)
                        {
                            soak.Fault($"{name}: clicks at {Listed(heard.Onsets)} s peaking at {heard.Peak:F2}, the other decoder " +
                                $"hears them at {Listed(other.Onsets)} s peaking at {other.Peak:F2}, made at {Listed(clicks)} s " +
                                $"(kept as {Keep(soak, name, encoded.Format, bytes)})");
                        }

                        var (worstFromOther, worstFromMade) = worst.GetValueOrDefault(encoded.Option.Name);
                        worst[encoded.Option.Name] = (Math.Max(worstFromOther, fromOther), Math.Max(worstFromMade, fromMade));
                        break;
                }
            }

            count += files.Count;
            RunChains(soak, encoder, server, round, made, theirs, clicks, chains);
        }

        foreach (var (option, (fromOther, fromMade)) in worst)
        {
            soak.Say($"{option,-30} at most {fromOther * 1000,6:F2} ms from the other decoder, {fromMade * 1000,6:F2} ms from the clicks made");
        }

        soak.Say($"{count} files, {refused} refused; the others at most " +
            $"{worst.Values.Select(off => off.FromOther).DefaultIfEmpty().Max() * 1000:F2} ms from the other decoder");
        chains.Report(soak);
    }

    /// <summary>Four to six clicks in a few seconds, the first of them near the start where the encoder's delay lies.</summary>
    private static double[] Clicks(Random random)
    {
        var clicks = new double[random.Next(4, 7)];
        var at = 0.02 + (random.NextDouble() * 0.3);
        for (var i = 0; i < clicks.Length; i++)
        {
            clicks[i] = Math.Round(at, 4);
            at += 0.15 + (random.NextDouble() * 0.5);
        }

        return clicks;
    }

    /// <summary>The clicks' onsets as the game's decoder gives them, or null if it refuses the file.</summary>
    private static Hearing? Decoded(byte[] bytes, SoundFormat format)
    {
        try
        {
            SoundDecoder.Check(bytes, format);
            var clip = SoundDecoder.Decode(bytes, format);
            var samples = new float[clip.Frames * clip.Channels];
            clip.Read(samples);
            return Hearing.Of(samples, clip.Channels, clip.SampleRate);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The furthest that any click lands from the other decoder's; infinite if they do not hear the same clicks.</summary>
    private static double Off(List<double> onsets, List<double> reference) =>
        reference.Count != onsets.Count
            ? double.PositiveInfinity
            : onsets.Zip(reference, (ours, theirs) => Math.Abs(ours - theirs)).DefaultIfEmpty(0).Max();

    /// <summary>Keeps a file that showed a fault, to be read again or turned into a test, and gives its path.</summary>
    private static string Keep(Soak soak, string name, SoundFormat format, byte[] bytes)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "kiro-soak", $"{soak.Campaign}-{soak.Seed}")).FullName;
        var stem = string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
        var path = Path.Combine(folder, stem + (format == SoundFormat.OggVorbis ? ".ogg" : ".mp3"));
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static string Listed(IEnumerable<double>? onsets) =>
        onsets is null ? "nowhere" : string.Join(' ', onsets.Select(onset => $"{onset:F4}"));

    /// <summary>Fetches the file as the tutorial song's audio: the download's dialog must open, and take the player home.</summary>
    private static void CheckDialog(Soak soak, LoopbackServer server, string name, byte[] bytes, SoundFormat format)
    {
        try
        {
            using var game = TestGame.AtMenu();
            server.Watch(game);
            var level = LevelManager.LevelTable.GetTutorialLevel()!;
            var file = $"encodings/{Bench.NextJob()}/song{(format == SoundFormat.OggVorbis ? ".ogg" : ".mp3")}";
            level.GetSongData()!.LinkMp3 = server.Serve(file, bytes);
            game.Choose(level);
            game.WaitFor(GUIName.GUI_UIDialogHandler, limitSeconds: 5);
            if (!game.Texts.Any(text => text.StartsWith("Download audio error.", StringComparison.Ordinal)))
            {
                soak.Fault($"{name}: refused, but its dialog says {string.Join(" | ", game.Texts)}");
                return;
            }

            game.Click("close");
            game.RunUntil(() => game.Shows(GUIName.GUI_UIMainMenuNewHandler), limitSeconds: 5, "the menu is back");
            if (!game.LogLines.Any(line => line.Contains(file, StringComparison.Ordinal)))
            {
                soak.Fault($"{name}: refused, and the log does not say which file");
            }
        }
        catch (TimeoutException timeout)
        {
            soak.Fault($"{name}: refused, and then {timeout.Message}");
        }
    }
}
