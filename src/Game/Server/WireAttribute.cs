namespace Brindlecove.Tellmoor.Server;

/// <summary>Gives a record's parameter its JSON key. The keys are the server's, misspellings included.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
internal sealed class WireAttribute(string key, Presence presence = Presence.Required) : Attribute
{
    public string Key => key;

    public Presence Presence => presence;
}

/// <summary>What a key must hold, in reading and in writing alike.</summary>
internal enum Presence
{
    /// <summary>The key is there and is not null.</summary>
    Required,

    /// <summary>The key is there and may be null.</summary>
    Nullable,

    /// <summary>The key may be missing. It may be null only if its type can hold that.</summary>
    Optional,
}
