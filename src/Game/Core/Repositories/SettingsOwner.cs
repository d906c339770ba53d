namespace Brindlecove.Tellmoor.Core.Repositories;

/// <summary>
/// Whose small facts of the UI these are: the first part of each of their stored keys. Each name is the full name that its
/// owner's type had when the keys were first stored, and stays so, so that a type can move without its saved keys changing.
/// </summary>
public readonly record struct SettingsOwner(string Name)
{
    /// <summary>The owner of the keys that belong to no one screen.</summary>
    public static readonly SettingsOwner Shared = new("_UI_");
}
