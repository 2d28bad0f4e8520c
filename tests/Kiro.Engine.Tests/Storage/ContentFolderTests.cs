namespace Kiro.Engine.Tests;

public class ContentFolderTests
{
    [Theory]
    [InlineData("game/assets", "game", "game/assets")]
    [InlineData("Game.app/Contents/Resources/assets", "Game.app/Contents/MacOS", "Game.app/Contents/Resources/assets")]
    [InlineData("Game.app/Contents/Resources/assets Game.app/Contents/MacOS/assets", "Game.app/Contents/MacOS/",
        "Game.app/Contents/MacOS/assets")]
    [InlineData("Game.app/Contents/Resources/assets", "Game.app/Contents/MacOS/", "Game.app/Contents/Resources/assets")]
    [InlineData("build/Resources/assets", "build/MacOS", "build/MacOS/assets")]
    [InlineData("", "game", "game/assets")]
    public void The_assets_are_found_beside_the_program_or_in_its_application_bundle(
        string folders, string programFolder, string expected)
    {
        using var root = new TempFolder();
        foreach (var folder in folders.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(root[folder]);
        }

        Directory.CreateDirectory(root[programFolder]);

        Assert.Equal(Path.GetFullPath(root[expected]), Path.GetFullPath(ContentFolder.Beside(root[programFolder])));
    }
}
