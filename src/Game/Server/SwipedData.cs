/*
 * Reads the swipe count out of the reply's required "data" object.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record SwipedData([Wire("swiped_times")] int SwipedTimes);

internal sealed record SwipedResponse([Wire("data")] SwipedData Data);
