/*
 * Bundles a save's database with the repositories and settings that tests read and write beside
 * it.
 */
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Play;

public sealed record SavedGame(SQLiteManager Database, ISettingsRepository Settings, IPlayerRepository Player, IUiSettings Ui);
