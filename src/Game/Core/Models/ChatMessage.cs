namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>One line of a conversation, or one choice. It changes and compares by value, so it must not be a hash key.</summary>
public sealed record ChatMessage : IRepositoryItem
{
    public int Id { get; set; }
    public int ChatId { get; set; }
    public DateTime Time { get; set; }
    public MessageType Type { get; set; }

    /// <summary>
    /// The price in gems; content is locked at 0 and above.
    /// Below 0 it is unlocked, and the magnitude is half the price that it had, at least 1.
    /// </summary>
    public int Cost { get; set; }

    /// <summary>The seconds of an offline wait or of a fake typing pause.</summary>
    public int Hold { get; set; }

    public int Sympathy { get; set; }

    /// <summary>The reaction that was given.</summary>
    public Like? Like { get; set; }

    /// <summary>The reactions on offer.</summary>
    public Likes Likes { get; set; } = Likes.Empty;

    /// <summary>The text, the content key of a medium, or the name of a date.</summary>
    public string Data { get; set; } = "";

    /// <summary>Not stored.</summary>
    public bool IsHot { get; set; }

    /// <summary>The message's line in the script. Not stored.</summary>
    public int? Line { get; set; }

    public event Action<ChatMessage>? Updated;

    /// <summary>The player asks for the content; the chat story answers by charging for it and unlocking it.</summary>
    public event Action<ChatMessage>? DoUnlock;

    public void SetLike(Like like)
    {
        Like = like;
        Updated.SafeInvoke(this);
    }

    public void TryUnlockContent() => DoUnlock.SafeInvoke(this);

    public void UnlockContent()
    {
        if (Cost < 0)
        {
            LogWarning($"Attempt to unlock content with negative cost {Cost}!", this);
            return;
        }

        Cost = -Math.Max(1, Cost / 2);
        Updated.SafeInvoke(this);
    }
}
