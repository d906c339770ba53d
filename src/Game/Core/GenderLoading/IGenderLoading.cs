namespace Brindlecove.Tellmoor.Core.GenderLoading;

/// <summary>The overlay that is shown while a date is got ready. Its art follows the story's gender.</summary>
public interface IGenderLoading
{
    void Show(string description, GenderContent gender);

    void Close();
}
