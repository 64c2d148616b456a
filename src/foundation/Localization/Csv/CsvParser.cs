using System.Text;

namespace Velmo.Localization;

/// <summary>Splits CSV text into rows of cells.</summary>
internal sealed class CsvParser(string text, char delimiter, char qualifier)
{
    private int position;

    private bool IsAtRowEnd => position == text.Length || text[position] is '\r' or '\n';

    private bool IsAtCellEnd => IsAtRowEnd || text[position] == delimiter;

    /// <summary>Null at the end. Empty lines are passed over, and a delimiter that ends a row starts no further cell.</summary>
    public List<string>? ReadRow()
    {
        while (position < text.Length && IsAtRowEnd)
            position++;

        List<string> cells = [];
        while (!IsAtRowEnd)
        {
            cells.Add(Take(qualifier) ? ReadQuotedCell() : ReadPlainCell());
            Take(delimiter);
        }

        return cells.Count > 0 ? cells : null;
    }

    private string ReadPlainCell()
    {
        var start = position;
        while (!IsAtCellEnd)
            position++;

        return text[start..position];
    }

    /// <summary>A qualifier that is neither doubled nor at the cell's end is taken as it stands, as people type it.</summary>
    private string ReadQuotedCell()
    {
        var cell = new StringBuilder();
        while (position < text.Length)
        {
            var character = text[position++];
            if (character == qualifier && !Take(qualifier) && IsAtCellEnd)
                break;

            cell.Append(character);
        }

        return cell.ToString();
    }

    private bool Take(char expected)
    {
        var isThere = position < text.Length && text[position] == expected;
        if (isThere)
            position++;

        return isThere;
    }
}
