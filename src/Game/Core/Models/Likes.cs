namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The reactions offered on a message. Its text form is the stored one, in which absent likes leave no gap.</summary>
public sealed record Likes(Like? Like1 = null, Like? Like2 = null, Like? Like3 = null)
{
    public static Likes Empty { get; } = new();

    public static Likes Parse(string? text)
    {
        var parts = text?.Split('#', StringSplitOptions.RemoveEmptyEntries) ?? [];
        return new(At(0), At(1), At(2));

        Like? At(int index) => Like.Parse(parts.ElementAtOrDefault(index));
    }

    public bool Contains(Like? like) => like is not null && (like == Like1 || like == Like2 || like == Like3);

    public override string ToString() => $"{Like1}{Like2}{Like3}";
}
