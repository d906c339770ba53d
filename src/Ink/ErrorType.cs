namespace Brindlecove.Ink;

public enum ErrorType
{
    /// <summary>A note that the author left in the story.</summary>
    Author = 0,

    /// <summary>Something is amiss, but the story plays on.</summary>
    Warning = 1,

    /// <summary>The story cannot play on, and has ended.</summary>
    Error = 2,
}
