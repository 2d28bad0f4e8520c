using NFramework.Config;
using static Kiro.Game.Managers;

namespace Kiro.Game;

/// <summary>Builds what everything else in the scene stands on: the root object, downloads, messaging and the tables.</summary>
public static class ContentBuilder
{
    private const int BuiltInTableVersion = 1;

    /// <summary>Call it first, so that the player record is loaded when the other managers wake.</summary>
    public static NSystem Build()
    {
        var root = Place(new NSystem());
        root.inputManager = root.Owner.Add<InputManager>();
        Place(new DoOnMainThread());
        Place(new MessageBus());
        Place(new InternetConnectionHandler());
        Place(new DownloadFileUtil());
        Place(Tables(Deployment.Text("tablesUrl").TrimEnd('/')));

        var contentToolUrl = Deployment.Text("contentToolUrl");
        Place(new ContentToolManager { isEnableContentTool = contentToolUrl.Length > 0, contentURL = contentToolUrl });
        Place(new GoogleDriveContent());
        return root;
    }

    private static ConfigManager Tables(string tablesUrl)
    {
        return new ConfigManager
        {
            isUsingCloud = tablesUrl.Length > 0,
            listCofData =
            [
                Table("levels.csv", new LevelDataKTBCollection()),
                Table("songs.csv", new SongDataKTBCollection()),
                Table("skins.csv", new SkinDataCollection()),
                Table("tabs.csv", new TagDataCollection()),
                Table("wheel.csv", new LuckyWheelDataCollection()),
                Table("daily.csv", new DailyRewardDataCollection()),
                new ConfigData { config = ArrowSetBuilder.Build(), versionNum = -1 },

                // Empty until the content tool fills it: the tool can only replace a table that is listed.
                new ConfigData { config = new SongDataCollection(), versionNum = -1 },
            ],
        };

        ConfigData Table(string fileName, IConfigTable table)
        {
            var builtIn = ContentFolder.Read($"tables/{fileName}");
            table.SetDataFromText(builtIn?.Text ?? "");
            return new ConfigData
            {
                textAsset = builtIn,
                config = table,
                versionNum = BuiltInTableVersion,
                androidCloudUrl = tablesUrl.Length > 0 ? $"{tablesUrl}/{fileName}" : "",
            };
        }
    }
}
