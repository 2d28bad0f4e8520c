namespace Tesk.DADuvurir;

// A token is a word (a string), a list (an array of tokens) or a nested command (a ConsoleCommandWrapper).
public static partial class ConsoleCommands
{
    public static object[] SplitParams(string text)
    {
        List<object> tokens = [];
        for (text = text.Trim(); text.Length > 0;)
        {
            tokens.Add(ParseCommandParameter(ref text));
        }

        return [.. tokens];
    }

    /// <summary>
    /// Takes one token off the front of the text. A quote or bracket that is never closed is part of a plain word.
    /// </summary>
    public static object ParseCommandParameter(ref string text)
    {
        text = text.Trim();
        var opener = text.FirstOrDefault();
        var closer = opener switch
        {
            '"' => ClosingQuote(text),
            '[' => ClosingBracket(text, ']'),
            '{' => ClosingBracket(text, '}'),
            '(' => text.IndexOf(')'),
            _ => -1,
        };
        if (closer < 0)
        {
            var parts = text.Split(' ', 2);
            text = parts is [_, var rest] ? rest.Trim() : "";
            return parts[0];
        }

        var inside = text[1..closer];
        text = text[(closer + 1)..].Trim();
        return opener switch
        {
            '"' => inside.Replace("\\\"", "\"", StringComparison.Ordinal),
            '(' => SplitParams(inside),
            _ => new ConsoleCommandWrapper(inside.Trim()),
        };
    }

    private static int ClosingQuote(string text)
    {
        var at = text.IndexOf('"', 1);
        while (at > 0 && text[at - 1] == '\\')
        {
            at = text.IndexOf('"', at + 1);
        }

        return at;
    }

    private static int ClosingBracket(string text, char closer)
    {
        for (int at = 1, depth = 1; at < text.Length; at++)
        {
            depth += text[at] == text[0] ? 1 : text[at] == closer ? -1 : 0;
            if (depth == 0)
            {
                return at;
            }
        }

        return -1;
    }

    private static string? TextOf(object token) => token is object[] items ? $"({TextOfAll(items)})" : token.ToString();

    private static string TextOfAll(object[] tokens) => string.Join(' ', tokens.Select(TextOf));
}
