using System.Globalization;
using Autofac;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Brindlecove.Tellmoor.UI.Bootstrap;
using Brindlecove.Tellmoor.UI.DeepLinks;

namespace Brindlecove.Tellmoor.Play;

public sealed record SavedGame(SQLiteManager Database, ISettingsRepository Settings, IPlayerRepository Player, IUiSettings Ui);
