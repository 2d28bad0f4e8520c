using System.Text;

namespace NFramework;

/// <summary>
/// Reads comma-separated text line by line. Quotes protect commas and line feeds; carriage returns are dropped.
/// </summary>
public static class CSVReader
{
    /// <summary>The same list comes with every call: copy it to keep it.</summary>
    public delegate void ReadLineDelegate(int line_index, List<string> line);

    public static void LoadFromString(string file_contents, ReadLineDelegate line_reader)
    {
        var text = file_contents.Replace("\r", "");
        var item = new StringBuilder();
        List<string> line = [];
        var lineIndex = 0;
        var quoted = false;

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var closesItem = !quoted && c is (',' or '\n');
            if (c == '"' && quoted && i + 1 < text.Length && text[i + 1] == '"')
            {
                item.Append(text[++i]);
            }
            else if (c == '"')
            {
                quoted = !quoted;
            }
            else if (!closesItem)
            {
                item.Append(c);
            }

            var atEnd = i == text.Length - 1;
            if (closesItem || atEnd)
            {
                line.Add(item.ToString());
                item.Clear();
            }

            if ((closesItem && c == '\n') || atEnd)
            {
                line_reader(lineIndex++, line);
                line.Clear();
            }
        }
    }
}
