namespace Brindlecove.Tellmoor.Utils;

public static class ListExtensions
{
    /// <summary>Shuffles in place so that no item keeps its position (Sattolo's algorithm), and returns the same list.</summary>
    public static List<T> Randomize<T>(this List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Dice.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
