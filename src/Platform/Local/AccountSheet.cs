using System.Net.Mail;

namespace Brindlecove.Platform.Local;

/// <summary>Asks which local account to sign in to.</summary>
public sealed class AccountSheet(string lastAddress) : Sheet
{
    /// <summary>The address of the last sign-in from this data folder, or the empty text.</summary>
    public string LastAddress => lastAddress;

    internal string? Address { get; private set; }

    public static bool IsAddress(string text) => MailAddress.TryCreate(text, out var parsed) && parsed.Address == text.Trim();

    /// <summary>Answers false, and stays open, when the text is not an e-mail address.</summary>
    public bool TrySignIn(string address)
    {
        if (IsClosed || !IsAddress(address))
            return false;

        Address = address.Trim();
        Close();
        return true;
    }
}
