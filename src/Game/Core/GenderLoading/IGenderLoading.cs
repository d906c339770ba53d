namespace Brindlecove.Tellmoor.Core.GenderLoading;

/// <summary>The overlay that covers the screen while a date is being prepared.</summary>
public interface IGenderLoading
{
    /// <param name="description">The title, shown as it is.</param>
    /// <param name="gender">Whose pictures to show.</param>
    void Show(string description, GenderContent gender);

    void Close();
}
