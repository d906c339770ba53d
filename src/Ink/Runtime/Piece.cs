namespace Brindlecove.Ink.Runtime;

/// <summary>An element of the line that is being put together.</summary>
internal readonly record struct Piece(PieceKind Kind, string Text = "")
{
    public bool IsText => Kind is PieceKind.Words or PieceKind.Spaces or PieceKind.LineBreak;

    public bool IsMarker => Kind is PieceKind.BeginString or PieceKind.BeginTag or PieceKind.EndTag;

    public static Piece Of(string text) =>
        new(text == "\n" ? PieceKind.LineBreak : text.AsSpan().ContainsAnyExcept(' ', '\t') ? PieceKind.Words : PieceKind.Spaces, text);
}

internal enum PieceKind
{
    Words,
    Spaces,
    LineBreak,
    Glue,
    BeginString,
    BeginTag,
    EndTag,

    /// <summary>A tag in one piece, as formats before version 21 write it.</summary>
    WholeTag,
}
