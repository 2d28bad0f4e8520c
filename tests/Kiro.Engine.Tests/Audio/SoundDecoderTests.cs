/*
 * Checks that sound files decode to the right samples, length and pitch, and that damaged ones are
 * refused with InvalidDataException without using much memory. Most tests read a fixture, change
 * its bytes or join it to another, decode it and measure the outcome. LayerIIIFrameLength finds
 * MP3 frame borders for those changes, OggPages.Reseal makes altered Ogg pages acceptable again,
 * and Tones finds where sounds begin and how high they are. The last two tests go through
 * SoundClip and a test world instead, to check when decoded samples are shared or let go.
 */
using System.Buffers.Binary;

namespace Kiro.Engine.Tests;

public class SoundDecoderTests
{
    [Theory]
    [InlineData("click-8.wav", 1, 11_025)]
    [InlineData("click-16.wav", 1, 44_100)]
    [InlineData("click-24-stereo.wav", 2, 8000)]
    [InlineData("click-float.wav", 1, 8000)]
    [InlineData("click.ogg", 1, 44_100)]
    [InlineData("click-stereo.ogg", 2, 48_000)]
    [InlineData("click-tagged.mp3", 1, 44_100)]
    [InlineData("click-vbr.mp3", 1, 22_050)]
    [InlineData("click-stereo.mp3", 2, 48_000)]
    [InlineData("click-11k-stereo.mp3", 2, 11_025)]
    public void The_same_click_decodes_to_the_same_instant_in_every_format(string file, int channels, int sampleRate)
    {
        var clip = SoundDecoder.Decode(Fixture(file), SoundDecoder.FormatOf(file));
        var samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples);

        Assert.Equal((channels, sampleRate), (clip.Channels, clip.SampleRate));
        // The samples of the channels alternate, so the index is divided by the channels and then
        // by the rate: at 48 kHz in stereo, index 9600 is 0.1 s.
        Assert.Equal(0.1, (double)Array.FindIndex(samples, sample => sample > 0.3f) / channels / sampleRate, 0.0005);
        Assert.InRange(samples.Max(), 0.4, 0.85);
    }

    [Fact]
    public void Bursts_that_lame_meets_with_short_blocks_decode_to_what_ffmpeg_decodes()
    {
        // The encoder gives each short window a gain of its own there, up to the top band.
        var ours = SoundDecoder.Decode(Fixture("noise-bursts.mp3"), SoundFormat.Mpeg);
        var theirs = SoundDecoder.Decode(Fixture("noise-bursts-ffmpeg.wav"), SoundFormat.Wav);
        var (samples, expected) = (new float[ours.Frames], new float[theirs.Frames]);
        ours.Read(samples);
        theirs.Read(expected);

        // The lengths are compared first because Zip stops at the shorter of the two and would
        // hide missing samples.
        Assert.Equal(expected.Length, samples.Length);
        Assert.InRange(samples.Zip(expected, (sample, other) => Math.Abs(sample - other)).Max(), 0, 0.001);
    }

    [Fact]
    public void An_mp3_that_does_not_note_its_encoders_delay_keeps_it_as_other_players_do()
    {
        // The encoder's usual 576 frames of silence, and the codec's own 529.
        var clip = SoundDecoder.Decode(Fixture("click-untagged.mp3"), SoundFormat.Mpeg);
        var samples = new float[clip.Frames];
        clip.Read(samples);

        // The 1105 frames come to about 0.025 s, so the click is expected near 0.125 s rather than
        // 0.1 s.
        Assert.Equal(0.1 + ((576 + 529) / 44_100.0), Array.FindIndex(samples, sample => sample > 0.3f) / 44_100.0, 0.0005);
    }

    [Theory]
    [InlineData("click-vbr.mp3", "zero padding")]
    [InlineData("click-vbr.mp3", "junk")]
    [InlineData("click-vbr.mp3", "a second tag")]
    [InlineData("click-vbr.mp3", "junk that ends in a false frame")]
    [InlineData("click-vbr.mp3", "junk that holds two frames of another sound")]
    [InlineData("click-untagged.mp3", "junk that ends in a false frame")]
    public void Whatever_lies_between_an_mp3s_tag_and_its_first_frame_it_decodes_to_the_same_samples(string file, string between)
    {
        // The encoder's note of its delay lies in the first frame, wherever that is.
        var bytes = Fixture(file);
        // An ID3 tag has ten bytes of header, the last four giving the size of the rest in seven
        // bits each: 0, 0, 2, 5 means 261, so the tag ends at 271. Without a tag the insertion
        // goes to the very start of the file.
        var tagEnd = bytes.AsSpan().StartsWith("ID3"u8) ? 10 + (bytes[6] << 21 | bytes[7] << 14 | bytes[8] << 7 | bytes[9]) : 0;
        var inserted = new byte[between == "a second tag" ? tagEnd + 2000 : 3000];
        if (between.StartsWith("junk", StringComparison.Ordinal))
        {
            // The fixed seed makes the junk the same in every run, so a failure can be repeated.
            new Random(1).NextBytes(inserted);
        }

        if (between == "a second tag")
        {
            // The same tag again, and room for more in it.
            bytes.AsSpan(0, tagEnd).CopyTo(inserted);
            // The size leaves out the ten bytes of header. Only its low fourteen bits are written,
            // which is enough up to 16,383: a size of 2500 becomes 19 and 68, as 19 * 128 + 68 =
            // 2500.
            var size = inserted.Length - 10;
            (inserted[6], inserted[7], inserted[8], inserted[9]) = (0, 0, (byte)(size >> 7), (byte)(size & 0x7F));
        }
        else if (between == "junk that ends in a false frame")
        {
            // A header like the first frame's, as long, whose data would begin in frames before it.
            var length = LayerIIIFrameLength(bytes.AsSpan(tagEnd));
            // Placed one frame length before the end, the false frame stops exactly where the real
            // first frame starts. A decoder that looks only for a second header at the right
            // distance would accept it.
            bytes.AsSpan(tagEnd, 4).CopyTo(inserted.AsSpan(^length));
            inserted[^(length - 4)] = 0xFF;
        }
        else if (between == "junk that holds two frames of another sound")
        {
            // Headers of frames of 417 bytes at 44.1 kHz, one after the other.
            byte[] header = [0xFF, 0xFB, 0x90, 0x64];
            header.CopyTo(inserted, 100);
            // 517 is 100 + 417, so the first header is confirmed by the second; after that the
            // chain breaks off in junk.
            header.CopyTo(inserted, 517);
        }

        byte[] moved = [.. bytes[..tagEnd], .. inserted, .. bytes[tagEnd..]];

        // All samples have to match, so a decoder that misses the real first frame, and with it
        // the delay noted there, fails even if it finds the sound.
        Assert.Equal(Samples(bytes), Samples(moved));
    }

    [Fact]
    public void An_mp3_of_three_frames_and_an_old_tag_after_them_is_read_whole()
    {
        var bytes = Fixture("click-untagged.mp3");
        var end = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            // Each frame's header gives the distance to the next, so after three rounds this is
            // the end of the third frame.
            end += LayerIIIFrameLength(bytes.AsSpan(end));
        }

        // "TAG" and 125 more bytes make the 128 bytes of an ID3v1 tag. It must neither count as
        // sound nor cost the last frame, so three frames of 1152 remain.
        byte[] file = [.. bytes[..end], .. "TAG"u8, .. new byte[125]];

        Assert.Equal(3 * 1152, SoundDecoder.Decode(file, SoundFormat.Mpeg).Frames);
    }

    [Theory]
    [InlineData("click-tagged.mp3")]
    [InlineData("click-vbr.mp3")]
    [InlineData("click-stereo.mp3")]
    public void An_mp3_whose_encoder_noted_its_delay_and_padding_is_as_long_as_what_was_encoded(string file)
    {
        var encoded = SoundDecoder.Decode(Fixture("click-16.wav"), SoundFormat.Wav);

        // Lengths are compared in seconds because the files differ in sample rate. One MP3 frame
        // at 44.1 kHz lasts 26 ms, so padding left in place would far exceed the tolerance of one.
        Assert.Equal(encoded.Length, SoundDecoder.Decode(Fixture(file), SoundFormat.Mpeg).Length, 0.001);
    }

    [Fact]
    public void An_mp3_at_the_rate_that_the_codec_decodes_wrongly_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode(Fixture("click-8k.mp3"), SoundFormat.Mpeg));

        Assert.Contains("8000 Hz", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("click-16.wav")]
    [InlineData("click.ogg")]
    [InlineData("click-tagged.mp3")]
    public void A_file_that_is_cut_short_empty_or_something_else_is_refused(string file)
    {
        var bytes = Fixture(file);
        // Half a file, no bytes at all, and a web page in place of the sound. The format is still
        // taken from the file's name, so the decoder has to notice the mismatch from the content.
        byte[][] damaged = [bytes[..(bytes.Length / 2)], [], "<html><body>404 Not Found</body></html>"u8.ToArray()];

        Assert.All(damaged, bad =>
            Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode(bad, SoundDecoder.FormatOf(file))));
    }

    [Theory]
    [InlineData("click-24-stereo.wav")]
    [InlineData("click.ogg")]
    [InlineData("click-vbr.mp3")]
    public void A_damaged_header_either_decodes_or_is_refused_in_bounded_memory(string file)
    {
        var random = new Random(1);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            // A fresh copy each time keeps the damage to four bytes. Their place moves on by one
            // with every attempt, which covers the first 203 bytes of the file.
            var bytes = Fixture(file);
            random.NextBytes(bytes.AsSpan(attempt, 4));
            // Taken after the file is read, so that only the decoder's own allocations count
            // towards the limit of 8 MiB.
            var before = GC.GetAllocatedBytesForCurrentThread();

            var error = Record.Exception(() => SoundDecoder.Decode(bytes, SoundDecoder.FormatOf(file)));

            Assert.True(error is null or InvalidDataException, error?.ToString());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
        }
    }

    [Theory]
    [InlineData("comments")]
    [InlineData("codebook entries")]
    public void An_ogg_header_that_claims_hundreds_of_megabytes_is_refused_before_they_are_set_aside(string claim)
    {
        var bytes = Fixture("click.ogg");
        if (claim == "comments")
        {
            // The comment header opens the second page's body: its kind and name, the encoder's name, the number of comments.
            var name = 58 + 27 + 14 + 7;
            // The first page takes 58 bytes. The second adds 27 of page header, 14 of segment
            // table and 7 of kind and name, which leads to 106, where the length of the encoder's
            // name stands. Four bytes and that name further on is the count of comments.
            var comments = name + 4 + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(name));
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(comments), 100_000_000);
        }
        else
        {
            // Three bytes of entries after the first codebook's sync and dimensions; then the flag for lengths in runs.
            var book = bytes.AsSpan().IndexOf("BCV"u8) + 5;
            // The three bytes of 0xFF claim 16,777,215 entries. The flag set after them lets a few
            // runs describe their lengths, so the small size of the file does not contradict the
            // claim.
            bytes[book] = bytes[book + 1] = bytes[book + 2] = 0xFF;
            bytes[book + 3] |= 1;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();

        // The altered bytes no longer match the page's checksum. Resealing lets the header reach
        // the decoder, so that the claim itself is what gets refused.
        Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode(OggPages.Reseal(bytes), SoundFormat.OggVorbis));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void A_near_silent_ogg_is_given_room_at_once_for_the_length_that_it_states()
    {
        // A minute of silence takes a few kilobytes: the size of the file says nothing of the length of the sound.
        var bytes = Fixture("click-then-a-minute.ogg");
        var before = GC.GetAllocatedBytesForCurrentThread();

        var clip = SoundDecoder.Decode(bytes, SoundFormat.OggVorbis);

        Assert.Equal(60.334, clip.Length, 0.001);
        // The bound is the size of the finished sound in 16-bit samples and a quarter more. A
        // buffer that doubled as it grew would go past it, so the room has to be taken from the
        // stated length.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1.25 * clip.Frames * clip.Channels * sizeof(short));
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(4_294_916_489, 0)]
    public async Task An_ogg_sound_ends_where_its_last_page_says_unless_no_song_is_that_long(long stated, int frames)
    {
        // Before the last page begins, or two billion frames beyond its end.
        var bytes = Fixture("click.ogg");
        // A page keeps its end position, counted in frames, as eight bytes at offset 6; 3356 is
        // where the page to be changed begins in this fixture.
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(3356 + 6), stated);

        // Decoding runs as a task so that the wait below can give up after ten seconds if it never
        // ends. A refusal becomes 0 frames, while another exception comes out again through Result
        // and fails the test.
        var decoding = Task.Run(() => SoundDecoder.Decode(OggPages.Reseal(bytes), SoundFormat.OggVorbis).Frames)
            .ContinueWith(done => done.Exception?.InnerException is InvalidDataException ? 0 : done.Result, TaskScheduler.Default);

        Assert.Equal(frames, await decoding.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// One stereo link makes the whole clip stereo, and the 22.05 kHz link is brought up to 44.1
    /// kHz, even when it comes first and the others follow.
    /// </summary>
    [Theory]
    [InlineData("tone-440.ogg tone-880.ogg", 1, 44_100)]
    [InlineData("tone-440.ogg tone-880-22k-stereo.ogg", 2, 44_100)]
    [InlineData("tone-880-22k-stereo.ogg tone-440.ogg", 2, 44_100)]
    [InlineData("tone-880.ogg tone-880-22k-stereo.ogg tone-440.ogg", 2, 44_100)]
    public void The_links_of_a_chained_ogg_play_one_after_the_other_each_at_its_own_pitch(string links, int channels, int rate)
    {
        // Each link is 0.4 s: a tenth of silence, then its tone.
        var files = links.Split(' ');
        var lengths = files.Select(_ => 0.4).ToArray();
        byte[] chained = [.. files.SelectMany(Fixture)];

        SoundDecoder.Check(chained, SoundFormat.OggVorbis);
        var clip = SoundDecoder.Decode(chained, SoundFormat.OggVorbis);
        var samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples);

        Assert.Equal((channels, rate), (clip.Channels, clip.SampleRate));
        Assert.Equal(lengths.Sum(), clip.Length, 0.001);
        var tones = Tones(samples, clip.Channels, clip.SampleRate);
        Assert.Equal(files.Length, tones.Count);
        for (var link = 0; link < files.Length; link++)
        {
            // A link's tone starts 0.1 s after all the links before it, so the third is expected
            // at 0.9 s. An error in the length of one link would shift every later onset.
            Assert.Equal(0.1 + lengths[..link].Sum(), tones[link].Onset, 0.001);
            Assert.Equal(files[link].StartsWith("tone-440", StringComparison.Ordinal) ? 440 : 880, tones[link].Pitch, 440 * 0.02);
        }
    }

    [Fact]
    public void A_link_whose_pages_state_lengths_short_of_its_packets_ends_where_its_last_page_says()
    {
        // Five clicks, the last 1.255 s in, and a second of quiet. The codec moves its count back by the 448 frames at the
        // first page that states a length: followed, the link would end that much late, and the link after it start late.
        var clicks = Fixture("clicks-ffmpeg.ogg");
        // The last page's end position, divided by the rate of 48 kHz, is the length in seconds
        // that the file claims for itself.
        var stated = BinaryPrimitives.ReadInt64LittleEndian(clicks.AsSpan(clicks.AsSpan().LastIndexOf("OggS"u8) + 6)) / 48_000.0;
        var clip = SoundDecoder.Decode([.. clicks, .. Fixture("tone-880.ogg")], SoundFormat.OggVorbis);
        var samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples);
        var tones = Tones(samples, clip.Channels, clip.SampleRate);

        Assert.Equal(stated, SoundDecoder.Decode(clicks, SoundFormat.OggVorbis).Length, 0.0001);
        Assert.Equal([0.115, 0.451, 0.680, 1.051, 1.255], tones.SkipLast(1).Select(tone => Math.Round(tone.Onset, 3)));
        // The last tone belongs to the second link. Off by the 448 frames it would come 9 ms late,
        // well beyond the tolerance of one millisecond.
        Assert.Equal(stated + 0.1, tones[^1].Onset, 0.001);
        Assert.Equal(stated + 0.4, clip.Length, 0.001);
    }

    [Theory]
    [InlineData("side-by-side.ogg", 1)]
    [InlineData("flac-beside.ogg", 1)]
    public void Of_the_streams_side_by_side_in_an_ogg_the_first_vorbis_stream_plays(string file, int channels)
    {
        // The first stream of each is a 440 Hz tone; the other, 880 Hz in two channels at 22.05 kHz, is passed over.
        var clip = SoundDecoder.Decode(Fixture(file), SoundFormat.OggVorbis);
        var samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples);
        var tone = Assert.Single(Tones(samples, clip.Channels, clip.SampleRate));

        Assert.Equal((channels, 44_100), (clip.Channels, clip.SampleRate));
        Assert.Equal(0.4, clip.Length, 0.001);
        // Rounding to a millisecond and to ten hertz allows an exact comparison, as Tones measures
        // pitch only in steps of 5 Hz.
        Assert.Equal((0.1, 440), (Math.Round(tone.Onset, 3), Math.Round(tone.Pitch / 10) * 10));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a damaged page")]
    [InlineData("junk before it")]
    [InlineData("no Vorbis stream")]
    public void A_chained_ogg_whose_second_link_cannot_be_played_whole_is_refused(string fault)
    {
        var (first, second) = (Fixture("tone-440.ogg"), Fixture("tone-880-22k-stereo.ogg"));
        // Halfway through the second link, so the first stays whole in every case and the refusal
        // must come from what follows it.
        var middle = first.Length + (second.Length / 2);
        byte[] chained = [.. first, .. second];
        var bad = fault switch
        {
            "cut short" => chained[..middle],
            "junk before it" => [.. first, .. new byte[300].Select((_, i) => (byte)(i * 7)), .. second],
            "no Vorbis stream" => [.. first, .. Fixture("tone-880.opus.ogg")],
            _ => chained,
        };
        if (fault == "a damaged page")
        {
            // Exclusive or with a value other than zero is sure to change the byte. The pages are
            // not resealed, so the checksum no longer fits.
            bad[middle] ^= 0x5A;
            bad[middle + 1] ^= 0xA5;
        }

        // The check alone has to find the fault too, without a decoded clip to go by.
        Assert.Throws<InvalidDataException>(() => SoundDecoder.Check(bad, SoundFormat.OggVorbis));
        Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode(bad, SoundFormat.OggVorbis));
    }

    [Fact]
    public void A_chained_ogg_damaged_under_good_checksums_keeps_its_links_in_time_or_is_refused()
    {
        // As a faulty encoder or editor would write it: the codec reads what the pages carry, here the first link's sound,
        // all on its last page.
        var (first, second) = (Fixture("tone-440.ogg"), Fixture("tone-880-22k-stereo.ogg"));
        // The page header's fixed part is 27 bytes, so the damage starts after the checksum and
        // the end position and leaves both links' stated lengths alone.
        var sound = first.AsSpan().LastIndexOf("OggS"u8) + 27;
        var random = new Random(1);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            byte[] chained = [.. first, .. second];
            // The upper bound keeps all four bytes inside the first link; the second stays as it
            // was.
            random.NextBytes(chained.AsSpan(random.Next(sound, first.Length - 4), 4));

            SoundClip? clip = null;
            var error = Record.Exception(() => clip = SoundDecoder.Decode(OggPages.Reseal(chained), SoundFormat.OggVorbis));

            Assert.True(error is null or InvalidDataException, error?.ToString());
            // A refused file has no clip and passes with the 0.8 put in its place. A decoded one
            // must last the two links' 0.4 s each, to within half a millisecond, whatever the
            // damage did to the sound.
            Assert.InRange(clip?.Length ?? 0.8, 0.7995, 0.8005);
        }
    }

    [Fact]
    public void A_file_let_go_of_plays_on_and_is_decoded_again_once_nothing_holds_its_samples()
    {
        using var world = new TestWorld(contentFolder: Fixtures);
        var tape = new Tape(world);
        var (playing, idle, made) = (SoundClip.Load("click.ogg"), SoundClip.Load("click-stereo.ogg"), Tape.Tone(440));
        world.Step();
        world.Add(new SoundSource { Clip = playing, PlaysOnEnable = true });
        world.Step();

        playing.Unload();
        idle.Unload();
        made.Unload();
        world.Run(0.3);
        Assert.InRange(tape.Samples.Max(), 0.4, 0.85);
        // This clip was made from samples and has no file to be decoded from again, so unloading
        // must not take them away.
        Assert.True(made.IsDecoded);

        // Unloading alone does not free the samples: the idle clip counts as decoded until the
        // collector has taken them. Preloading and one more step then bring them back from the
        // file.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(idle.IsDecoded);
        idle.Preload();
        world.Step();
        Assert.Equal((true, 2), (idle.IsDecoded, idle.Channels));
    }

    [Fact]
    public void Clips_of_one_file_share_its_samples_while_one_of_them_holds_them()
    {
        using var world = new TestWorld(contentFolder: Fixtures);
        var (first, second) = (SoundClip.Load("click-16.wav"), SoundClip.Load("click-16.wav"));
        world.Step();

        first.Unload();

        // The second clip was not unloaded and still holds the samples they share, so the first
        // remains usable as well.
        Assert.True(first.IsDecoded);
        Assert.Equal(second.Frames, first.Frames);
    }

    /// <summary>
    /// Works out a frame's length in bytes from its header, padding byte included. For FF FB 90 it
    /// is 144 * 128,000 / 44,100, cut to 417. The header must name one of the fourteen listed bit
    /// rates and a valid sample rate; other values fall outside the tables and throw.
    /// </summary>
    private static int LayerIIIFrameLength(ReadOnlySpan<byte> header)
    {
        var isMpeg1 = (header[1] & 0x08) != 0;
        int[] kilobits = isMpeg1 ? [32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320] : [8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];
        var rate = new[] { 44_100, 48_000, 32_000 }[(header[2] >> 2) & 3] / (isMpeg1 ? 1 : 2);
        return ((isMpeg1 ? 144 : 72) * 1000 * kilobits[(header[2] >> 4) - 1] / rate) + ((header[2] >> 1) & 1);
    }

    private static float[] Samples(byte[] mp3)
    {
        var clip = SoundDecoder.Decode(mp3, SoundFormat.Mpeg);
        var samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples);
        return samples;
    }

    /// <summary>Each tone's onset, the first loud sample after a twentieth of a second of quiet, and its pitch in hertz.</summary>
    private static List<(double Onset, double Pitch)> Tones(float[] samples, int channels, int rate)
    {
        List<(double Onset, double Pitch)> tones = [];
        // Starting with a full second of quiet lets a tone count even if it begins at the first
        // frame.
        var quiet = rate;
        for (var frame = 0; frame < samples.Length / channels; frame++)
        {
            // Only the first channel is looked at. The low samples around each zero crossing count
            // as quiet too, but far too briefly to reach a twentieth of a second and split a tone
            // in two.
            if (Math.Abs(samples[frame * channels]) <= 0.25f)
            {
                quiet++;
                continue;
            }

            if (quiet >= rate / 20)
            {
                // Rising zero crossings over the middle of the tone.
                var (from, to) = (frame + (rate / 20), frame + (rate / 4));
                var rises = Enumerable.Range(from, to - from)
                    .Count(at => samples[at * channels] < 0 && samples[(at + 1) * channels] >= 0);
                // The window spans 0.2 s, so each rise stands for 5 Hz: 88 rises give 440. The
                // samples must go on for a quarter of a second after the onset, or the count would
                // run past their end.
                tones.Add(((double)frame / rate, rises * (double)rate / (to - from)));
            }

            quiet = 0;
        }

        return tones;
    }

    private static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Audio/Fixtures");

    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(Fixtures, name));
}
