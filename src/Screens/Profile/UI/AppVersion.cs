/*
 * Shows the app's version with a "v" in front, so 1.2 reads "v1.2".
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Profile.UI;

public sealed class AppVersion(AppInfo app) : Label($"v{app.Version}", Theme.Small);
