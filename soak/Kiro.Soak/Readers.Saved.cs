/*
 * Feeds damaged or edited save data to the game's own storage code and checks that it survives a
 * restart. Each Read empties the bench's scratch folder, then opens two fresh sessions in turn:
 * the first loads the input and changes something, and the second must find that change. Broken
 * reports a failed check, while Refused, the one error that IsClean accepts, reports input that
 * was set aside as unreadable. Deep instead starts the whole game to its menu in a temporary
 * folder.
 */
using Nivora.DataStorage;

namespace Kiro.Soak;

// What the game saves: the preference file, and the player record inside it.
internal static partial class Readers
{
    private const string Mark = "soak-mark";

    private static Reader PrefsReader(PlayedGame played) => new()
    {
        Name = "prefs",
        IsText = true,
        Samples = [new(Prefs.FileName, played.Prefs)],
        Read = (bench, sample, input) =>
        {
            var folder = bench.EmptyScratch();
            File.WriteAllBytes(Path.Join(folder, Prefs.FileName), input);
            using (bench.Fresh())
            {
                // Each key is read as every type, whatever it was stored as, and the empty key is
                // tried too. The results are dropped, since only an exception matters.
                foreach (var key in played.PrefKeys.Append(""))
                {
                    _ = (Prefs.Has(key), Prefs.GetText(key), Prefs.GetInt(key), Prefs.GetFloat(key));
                }

                StorageDataBase.LoadData<KiroUserData>(PlayedGame.RecordKey);
                Prefs.SetInt(Mark, 1);
            }

            // The quit has saved the change, after it set aside a file that it could not read.
            using (bench.Fresh())
            {
                if (Prefs.GetInt(Mark) != 1)
                {
                    throw new Broken("a change to the preferences did not outlast a quit");
                }
            }

            // Looked at last, so a file that was set aside must still have let the mark be saved.
            if (File.Exists(Path.Join(folder, Prefs.FileName + ".unreadable")))
            {
                throw new Refused();
            }
        },
        IsClean = error => error is Refused,
        Deep = (_, _, input) =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder[Prefs.FileName], input);
            GameStarts.ToMenu(folder);
        },
        DeepEvery = 100,
    };

    private static Reader RecordReader(PlayedGame played) => new()
    {
        Name = "record",
        IsText = true,
        Samples = [Text("record.json", played.Record)],

        // One value as another tool writes it, or as no field reads it, costs that value alone.
        Edit = (random, sample) =>
        {
            // The expected JSON travels with the sample and switches on the stricter comparison in
            // Read.
            var (text, what, expected) = RecordEdits.Edit(random, Utf8Text.Decode(sample.Bytes));
            return Text($"{what} in {sample.Name}", text) with { Expected = expected };
        },
        Read = (bench, sample, input) =>
        {
            var text = Utf8Text.Decode(input);
            // Must come before the first session, or a spare copy left by an earlier input would
            // make this one look unreadable.
            bench.EmptyScratch();
            string saved;
            bool isRead;
            using (bench.Fresh())
            {
                Prefs.SetText(PlayedGame.RecordKey, text);
                var record = StorageDataBase.LoadData<KiroUserData>(PlayedGame.RecordKey);
                var spare = PlayedGame.RecordKey + RecordJson.UnreadableSuffix;
                // Loading signals trouble only by leaving a spare copy under the suffixed key, so
                // its absence means that the text was read.
                isRead = !Prefs.Has(spare);
                if (sample.Expected is { } json)
                {
                    var expected = RecordJson.Read<KiroUserData>(json);
                    // Both sides go through the same serializer, so layout in the edited text
                    // cannot cause a mismatch.
                    if (record.ToJSonString<KiroUserData>() != expected.ToJSonString<KiroUserData>())
                    {
                        throw new Broken("a record with one odd value lost more than that value");
                    }

                    if (!isRead && Prefs.GetText(spare) != text)
                    {
                        throw new Broken("a record with one odd value was not kept aside as it was");
                    }

                    // Losing the one odd value is the expected outcome, so an edited record is not
                    // refused even when a spare copy exists.
                    isRead = true;
                }

                Change(record);
                record.SaveData<KiroUserData>();
                // Taken from the store after the save, so the second session is compared with the
                // exact text written.
                saved = Prefs.GetText(PlayedGame.RecordKey);
            }

            using (bench.Fresh())
            {
                var again = StorageDataBase.LoadData<KiroUserData>(PlayedGame.RecordKey);
                if (again.ToJSonString<KiroUserData>() != saved)
                {
                    throw new Broken("a record that was saved reads back as another");
                }
            }

            // Thrown only after the round trip, which an unreadable record must pass as well.
            if (!isRead)
            {
                throw new Refused();
            }
        },
        IsClean = error => error is Refused,
        Deep = (_, _, input) =>
        {
            using var folder = new TempFolder();
            GameStarts.ToMenu(folder, arrange: _ => Prefs.SetText(PlayedGame.RecordKey, Utf8Text.Decode(input)));
        },
        DeepEvery = 40,
    };

    /// <summary>What the menus and the result screen do to a record.</summary>
    private static void Change(KiroUserData record)
    {
        var level = new LevelDataKTBData { LevelDataID = 1002 };
        // The getters run before the setters, so they meet the values as loaded from the input.
        _ = (record.GetLevelScore(1001), record.GetLevelStar(1001), record.GetLevelDifficulty(1001));
        record.SetLevelScore(1001, 77);
        record.SetLevelStar(1001, 3);
        record.SetLevelDifficulty(1002, 1);
        _ = (record.IsFreeLevel(level), record.IsFreeSkin("KiroNeon"));
        record.SetFreeLevel(level);
        record.SetFreeSkin("KiroAstro");
        record.SetSongDownLoadedFirstInGame(4);
        record.AddCoin(25);
    }
}
