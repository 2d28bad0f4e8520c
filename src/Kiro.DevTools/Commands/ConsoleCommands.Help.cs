/*
 * Formats the registered commands as help text, either all of them in brief or one with its
 * details. Both forms go through Help, which draws the dashed lines and the entries.
 */
using System.Text;

namespace Tesk.DADuvurir;

public static partial class ConsoleCommands
{
    /// <summary>The overloads of every command, sorted by the command's name.</summary>
    public static List<CmdMethodInfo>[] GetAllCommands() =>
        [.. consoleMethods.Values.OrderBy(list => list.FirstOrDefault().methodInfo?.Name, StringComparer.CurrentCulture)];

    public static string GetAllCommandHelps() =>
        Help(GetAllCommands().SelectMany(overloads => overloads), withDetail: false, dashesAbove: 23, dashesBelow: 22);

    /// <summary>
    /// GetCommand lowers the name's case, so "HELP" and "help" find the same overloads.
    /// </summary>
    public static string GetCommandHelp(string name) => GetCommand(name) is { } overloads
        ? Help(overloads, withDetail: true, dashesAbove: 89, dashesBelow: 89)
        : $"Command \"{name}\" not found.";

    private static string Help(IEnumerable<CmdMethodInfo> entries, bool withDetail, int dashesAbove, int dashesBelow)
    {
        var help = new StringBuilder().Append('-', dashesAbove).AppendLine();
        foreach (var (index, entry) in entries.Index())
        {
            if (index > 0)
            {
                // The blank line goes before each entry but the first, so none touches the dashes.
                help.AppendLine();
            }

            // A command without a description still gets its second line, a bare "> ".
            help.AppendLine("> " + entry.declaration).AppendLine("> " + entry.briefDescription);
            if (withDetail && entry.detailDescription.Length > 0)
            {
                help.AppendLine("> " + entry.detailDescription);
            }
        }

        return help.Append('-', dashesBelow).AppendLine().ToString();
    }
}
