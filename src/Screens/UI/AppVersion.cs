/*
 * Shows the app's version in small type after a "v".
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.UI;

public sealed class AppVersion(AppInfo app) : Label($"v{app.Version}", Theme.Small);
