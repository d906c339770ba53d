namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The gender of a story's character, and the player's choice of stories.</summary>
public enum GenderContent
{
    None = 0,
    Girl = 1,
    Man = 2,
    Bisexual = 3,
}
