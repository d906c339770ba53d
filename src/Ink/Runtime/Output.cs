using System.Text;

namespace Brindlecove.Ink.Runtime;

/// <summary>The line that is being put together, with ink's rules for glue, line breaks and white space.</summary>
internal sealed class Output(List<Piece> pieces)
{
    private const string Blanks = " \t\n";

    private (string Text, IReadOnlyList<string> Tags)? _rendered;
    private int _openStrings = pieces.Count(piece => piece.Kind == PieceKind.BeginString);

    public Output()
        : this([])
    {
    }

    public IReadOnlyList<Piece> Pieces => pieces;

    public string Text => (_rendered ??= Render()).Text;

    public IReadOnlyList<string> Tags => (_rendered ??= Render()).Tags;

    /// <summary>Grows with every change.</summary>
    public int Revision { get; private set; }

    /// <summary>Whether what is printed goes into a string value, such as a choice's text, and not into the line.</summary>
    public bool InString => _openStrings > 0;

    public bool EndsInLineBreak => TrailingLineBreak() >= 0;

    public Output Copy() => new([.. pieces]) { _rendered = _rendered };

    public void Clear()
    {
        _openStrings = 0;
        RemoveFrom(0);
    }

    public void Add(Piece piece)
    {
        Limits.Check(pieces.Count, Limits.PiecesPerLine, "pieces of text in one line");
        _openStrings += piece.Kind == PieceKind.BeginString ? 1 : 0;
        pieces.Add(piece);
        Changed();
    }

    /// <summary>Takes back the line break before it, and swallows those that follow until there are words again.</summary>
    public void AddGlue()
    {
        while (TrailingLineBreak() is var lineBreak and >= 0)
            RemoveFrom(lineBreak, piece => piece.IsText);

        Add(new Piece(PieceKind.Glue));
    }

    /// <summary>Line breaks at either end of the text are printed on their own, so that glue and trimming see them.</summary>
    public void Print(string text, StoryThread thread)
    {
        var wordsStart = text.Length - text.AsSpan().TrimStart(Blanks).Length;
        var wordsEnd = Math.Max(wordsStart, text.AsSpan().TrimEnd(Blanks).Length);
        var start = text.AsSpan(0, wordsStart).LastIndexOf('\n') + 1;
        var end = text.IndexOf('\n', wordsEnd) is var trailing and >= 0 ? trailing : text.Length;
        if (text.Length <= 1 || (start == 0 && end == text.Length))
        {
            Print(Piece.Of(text), thread);
            return;
        }

        string[] head = start > 0 ? [text[..text.IndexOf('\n')], "\n"] : [];
        string[] tail = end < text.Length ? ["\n", text[(text.LastIndexOf('\n') + 1)..]] : [];
        foreach (var part in head.Append(text[start..end]).Concat(tail).Where(part => part.Length > 0))
            Print(Piece.Of(part), thread);
    }

    /// <summary>Takes the string that was begun last out of the line.</summary>
    public string TakeString()
    {
        var text = TakeFrom(PieceKind.BeginString);
        _openStrings--;
        return text;
    }

    /// <summary>Takes the tag that was begun last out of the line.</summary>
    public string TakeTag() => Tidy(TakeFrom(PieceKind.BeginTag));

    /// <summary>A function's output ends with its last word.</summary>
    public void TrimFunctionEnd(Frame function)
    {
        var afterWords = pieces.FindLastIndex(piece => piece.Kind == PieceKind.Words) + 1;
        RemoveFrom(Math.Max(afterWords, function.SilentSince ?? 0), piece => piece.IsText);
    }

    /// <summary>Makes one space of each run of spaces and tabs, and none at the start or end of a line.</summary>
    private static string Tidy(string text)
    {
        var tidy = text.Length <= 512 ? stackalloc char[text.Length] : new char[text.Length];
        var length = 0;
        var afterSpace = false;
        foreach (var letter in text)
        {
            if (letter is ' ' or '\t')
            {
                afterSpace = true;
                continue;
            }

            if (afterSpace && letter != '\n' && length > 0 && tidy[length - 1] != '\n')
                tidy[length++] = ' ';

            tidy[length++] = letter;
            afterSpace = false;
        }

        return new string(tidy[..length]);
    }

    private void Print(Piece piece, StoryThread thread)
    {
        var boundary = pieces.FindLastIndex(earlier => earlier.Kind is PieceKind.Glue or PieceKind.BeginString);
        var afterGlue = boundary >= 0 && pieces[boundary].Kind == PieceKind.Glue;
        var atFunctionStart = thread.Top.SilentSince is { } since && (afterGlue || boundary < since);
        if (piece.Kind == PieceKind.LineBreak && (afterGlue || atFunctionStart || EndsInLineBreak || !pieces.Exists(p => p.IsText)))
            return;

        if (piece.Kind == PieceKind.Words && afterGlue)
            RemoveFrom(pieces.FindLastIndex(earlier => earlier.IsMarker) + 1, earlier => earlier.Kind == PieceKind.Glue);

        if (piece.Kind == PieceKind.Words && atFunctionStart)
            thread.BreakSilence();

        Add(piece);
    }

    /// <summary>The index of the last line break, if only white space and glue follow it; otherwise -1.</summary>
    private int TrailingLineBreak()
    {
        var last = pieces.FindLastIndex(piece => piece.IsMarker || piece.Kind is PieceKind.Words or PieceKind.LineBreak);
        return last >= 0 && pieces[last].Kind == PieceKind.LineBreak ? last : -1;
    }

    private string TakeFrom(PieceKind opening)
    {
        var start = pieces.Count - 1;
        while (start >= 0 && pieces[start].Kind != opening)
            start--;

        if (start < 0)
            throw new StoryException("A string or tag ends that never began.");

        var text = new StringBuilder();
        for (var i = start + 1; i < pieces.Count; i++)
            text.Append(pieces[i].IsText ? pieces[i].Text : "");

        RemoveFrom(start, piece => piece.Kind != PieceKind.WholeTag);
        return text.ToString();
    }

    private void RemoveFrom(int start, Predicate<Piece>? match = null)
    {
        for (var i = pieces.Count - 1; i >= start; i--)
        {
            if (match is null || match(pieces[i]))
            {
                pieces.RemoveAt(i);
                Changed();
            }
        }
    }

    private void Changed()
    {
        _rendered = null;
        Revision++;
    }

    private (string, IReadOnlyList<string>) Render()
    {
        var text = new StringBuilder();
        var tags = new List<string>();
        StringBuilder? tag = null;
        foreach (var piece in pieces)
        {
            if (piece.IsText)
            {
                (tag ?? text).Append(piece.Text);
            }
            else if (piece.Kind is PieceKind.BeginTag or PieceKind.EndTag)
            {
                FinishTag();
                tag = piece.Kind == PieceKind.BeginTag ? new StringBuilder() : null;
            }
            else if (piece is { Kind: PieceKind.WholeTag, Text.Length: > 0 })
            {
                tags.Add(piece.Text);
            }
        }

        FinishTag();
        return (Tidy(text.ToString()), tags);

        void FinishTag()
        {
            if (tag is { Length: > 0 })
                tags.Add(Tidy(tag.ToString()));
        }
    }
}
