/*
 * Turns cell text into a tree by recursive descent, for ToObject to convert into typed values. One
 * reader serves one text: its methods share a cursor that only moves forward, and ReadValue picks
 * the method for a node by the mark it meets. What follows the first complete value is left
 * unread, so "1,2" gives "1".
 */
using System.Text;

public static partial class FormatTool
{
    /// <summary>Parses a cell into a tree of strings, lists and string-keyed maps; null for blank text.</summary>
    public static object? Format(string text) => new CellReader(text).ReadValue();

    /// <summary>Reads the bracket grammar. It is forgiving: the end of the text closes whatever is open.</summary>
    sealed class CellReader(string text)
    {
        int position;

        bool AtEnd => position >= text.Length;

        public object? ReadValue()
        {
            SkipBlanks();
            if (AtEnd)
                return null;

            object node = Take('"') ? ReadQuoted() : Take('[') ? ReadList() : Take('{') ? ReadMap() : ReadBare();
            Take(',');
            return node;
        }

        string ReadQuoted()
        {
            var result = new StringBuilder();
            while (!AtEnd)
            {
                var next = text[position++];
                if (next == '"')
                    break;
                // Only an escaped quotation mark loses its backslash; before any other character
                // both are kept, so a\d stays a\d.
                if (next == '\\' && !AtEnd)
                {
                    next = text[position++];
                    if (next != '"')
                        result.Append('\\');
                }

                result.Append(next);
            }

            return result.ToString();
        }

        List<object?> ReadList()
        {
            var items = new List<object?>();
            // Take comes before AtEnd because it skips blanks: after "[1, " the text then counts
            // as ended, and no null item is added.
            while (!Take(']') && !AtEnd)
                items.Add(ReadValue());
            return items;
        }

        Dictionary<string, object?> ReadMap()
        {
            var map = new Dictionary<string, object?>();
            while (!Take('}') && !AtEnd)
            {
                var equals = text.IndexOf('=', position);
                if (equals < 0)
                {
                    // Without another "=" no entry can follow, so the rest of the text is dropped,
                    // which closes the enclosing lists and maps too.
                    position = text.Length;
                    break;
                }

                var key = text[position..equals].Trim();
                position = equals + 1;
                map[key] = ReadValue();
            }

            return map;
        }

        string ReadBare()
        {
            // The first character is taken whatever it is, so each call advances and the loops
            // above come to an end.
            var start = position++;
            while (!AtEnd && text[position] is not (',' or ']' or '}'))
                position++;
            return text[start..position];
        }

        /// <summary>Skips blanks, then consumes the mark if it comes next.</summary>
        bool Take(char mark)
        {
            SkipBlanks();
            if (AtEnd || text[position] != mark)
                return false;
            position++;
            return true;
        }

        void SkipBlanks()
        {
            while (!AtEnd && char.IsWhiteSpace(text[position]))
                position++;
        }
    }
}
