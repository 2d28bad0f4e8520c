using System.Buffers.Binary;

namespace Kiro.Soak;

/// <summary>
/// Chained Ogg files, as stream recorders and editors write them: the round's Ogg encodings joined end to end, two or three
/// at a time, at one rate or at several, the same file twice among them. Each must play every link's clicks one after the
/// other where another decoder hears them; the same file cut short in its last link must be refused with the download's
/// dialog.
/// </summary>
internal static partial class Encodings
{
    private const int ChainsOfOneRate = 2;
    private const int ChainsOfSeveralRates = 2;

    /// <summary>
    /// Run after the round's single files, whose hearings by the other decoder <paramref name="theirs"/> holds in the
    /// order of <paramref name="made"/>.
    /// </summary>
    private static void RunChains(
        Soak soak, Encoder encoder, LoopbackServer server, int round, List<Encoded> made, Hearing?[] theirs, double[] clicks,
        ChainFigures figures)
    {
        var chains = Chains(made, soak.Random);
        // Past the last link's first capture pattern: without it, what is left is the links before it and a little junk.
        var cuts = chains.ConvertAll(chain => chain.Bytes[..soak.Random.Next(chain.LastLinkAt + 4, chain.Bytes.Length)]);
        var (ours, whole, cutOurs) = (new Hearing?[chains.Count], new Hearing?[chains.Count], new Hearing?[chains.Count]);
        Parallel.For(0, 3 * chains.Count, index =>
        {
            var chain = index % chains.Count;
            if (index < chains.Count)
            {
                ours[chain] = Decoded(chains[chain].Bytes, SoundFormat.OggVorbis);
            }
            else if (index < 2 * chains.Count)
            {
                whole[chain] = encoder.Heard(chains[chain].Bytes, SoundFormat.OggVorbis);
            }
            else
            {
                cutOurs[chain] = Decoded(cuts[chain], SoundFormat.OggVorbis);
            }
        });

        for (var index = 0; index < chains.Count; index++)
        {
            var chain = chains[index];
            var name = $"round {round + 1}, {chain.Name}";
            var expected = chain.Starts.SelectMany(start => clicks.Select(click => click + start)).ToList();

            // The other decoder, decoding a chain whole, puts a link 128 frames late after one that it encoded itself, and up
            // to some 30 ms out after a change of rate: each link is heard alone and placed where the links before it end.
            var other = Placed(chain, made, theirs);
            switch ((ours[index], other))
            {
                case (null, _):
                    soak.Fault($"{name}: refused, though the other decoder plays it (kept as {Keep(soak, name, SoundFormat.OggVorbis, chain.Bytes)})");
                    break;
                case (_, null):
                    soak.Fault($"{name}: the other decoder cannot decode it: {encoder.Missing}");
                    break;
                case ({ } heard, { } reference):
                    var (fromOther, fromMade) = (Off(heard.Onsets, reference.Onsets), Off(heard.Onsets, expected));
                    if (fromOther > MostSeconds || Math.Abs(heard.Peak - reference.Peak) > MostPeakDifference * reference.Peak)
                    {
                        soak.Fault($"{name}: clicks at {Listed(heard.Onsets)} s peaking at {heard.Peak:F2}, the other decoder " +
                            $"hears them at {Listed(reference.Onsets)} s peaking at {reference.Peak:F2}, made at {Listed(expected)} s " +
                            $"(kept as {Keep(soak, name, SoundFormat.OggVorbis, chain.Bytes)})");
                    }

                    figures.Add(chain.IsOneRate, fromOther, fromMade, whole[index] is { } all ? Off(all.Onsets, expected) : 0);
                    break;
            }

            if (cutOurs[index] is not null)
            {
                soak.Fault($"{name}, cut short in its last link: played (kept as {Keep(soak, name + " cut", SoundFormat.OggVorbis, cuts[index])})");
            }
            else if (index == 0)
            {
                CheckDialog(soak, server, name + ", cut short in its last link", cuts[index], SoundFormat.OggVorbis);
            }

            figures.Cut++;
        }
    }

    /// <summary>Two or three of the round's Ogg encodings, drawn with replacement: first at one rate, then at several.</summary>
    private static List<Chain> Chains(List<Encoded> made, Random random)
    {
        var oggs = made.Where(encoded => encoded.Format == SoundFormat.OggVorbis).ToList();
        List<Chain> chains = [];
        for (var index = 0; index < ChainsOfOneRate + ChainsOfSeveralRates; index++)
        {
            var isOneRate = index < ChainsOfOneRate;
            Encoded[] links;
            do
            {
                var first = oggs[random.Next(oggs.Count)];
                var pool = isOneRate ? oggs.Where(encoded => RateOf(encoded.Bytes) == RateOf(first.Bytes)).ToList() : oggs;
                links = [first, .. Enumerable.Range(0, random.Next(1, 3)).Select(_ => pool[random.Next(pool.Count)])];
            }
            while (!isOneRate && links.Select(link => RateOf(link.Bytes)).Distinct().Count() == 1);

            var starts = new double[links.Length];
            for (var link = 1; link < links.Length; link++)
            {
                starts[link] = starts[link - 1] + StatedSeconds(links[link - 1].Bytes);
            }

            chains.Add(new Chain(
                $"a chain of {string.Join(" + ", links.Select(link => link.Name))}", links, [.. links.SelectMany(link => link.Bytes)],
                starts, links[..^1].Sum(link => link.Bytes.Length), isOneRate));
        }

        return chains;
    }

    /// <summary>Each link as the other decoder hears it alone, moved to where the links before it end.</summary>
    private static Hearing? Placed(Chain chain, List<Encoded> made, Hearing?[] theirs)
    {
        var heard = chain.Links.Select(link => theirs[made.IndexOf(link)]).ToList();
        return heard.Any(hearing => hearing is null)
            ? null
            : new Hearing([.. heard.SelectMany((hearing, link) => hearing!.Onsets.Select(onset => onset + chain.Starts[link]))],
                heard.Max(hearing => hearing!.Peak));
    }

    /// <summary>The rate in the identification header of the file's first stream.</summary>
    private static int RateOf(byte[] ogg) =>
        BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(ogg.AsSpan().IndexOf("\u0001vorbis"u8) + 12));

    /// <summary>The length in seconds that the file's last page states, from the encoder's own output.</summary>
    private static double StatedSeconds(byte[] ogg) =>
        (double)BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(ogg.AsSpan().LastIndexOf("OggS"u8) + 6)) / RateOf(ogg);

    /// <param name="Starts">Where each link begins, in seconds, by the lengths that the links before it state.</param>
    /// <param name="LastLinkAt">The byte at which the last link begins.</param>
    private sealed record Chain(string Name, Encoded[] Links, byte[] Bytes, double[] Starts, int LastLinkAt, bool IsOneRate);

    /// <summary>The worst that chained files came to, for the campaign's summary.</summary>
    private sealed class ChainFigures
    {
        private readonly int[] played = new int[2];
        private readonly double[] wholeFromMade = new double[2];
        private double fromOther;
        private double fromMade;

        public int Cut { get; set; }

        /// <param name="otherWhole">How far the other decoder, decoding the chain whole, puts its clicks from where they were made.</param>
        public void Add(bool isOneRate, double fromOther, double fromMade, double otherWhole)
        {
            var kind = isOneRate ? 0 : 1;
            played[kind]++;
            wholeFromMade[kind] = Math.Max(wholeFromMade[kind], otherWhole);
            (this.fromOther, this.fromMade) = (Math.Max(this.fromOther, fromOther), Math.Max(this.fromMade, fromMade));
        }

        public void Report(Soak soak) =>
            soak.Say($"{played.Sum()} chained Ogg files played, {played[0]} at one rate and {played[1]} at several, and {Cut} " +
                $"cut short refused; at most {fromOther * 1000:F2} ms from the other decoder's decode of each link placed end to " +
                $"end, {fromMade * 1000:F2} ms from the clicks made. The other decoder's decode of the whole file is up to " +
                $"{wholeFromMade[0] * 1000:F2} ms from the clicks made at one rate, {wholeFromMade[1] * 1000:F2} ms at several.");
    }
}
