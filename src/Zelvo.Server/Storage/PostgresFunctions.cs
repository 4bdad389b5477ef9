namespace Zelvo.Server.Storage;

/// <summary>
/// The database functions that carry a request whole in one statement, made anew (CREATE OR REPLACE) at every start
/// under the schema's lock, so that each server version finds its own. CREATE OR REPLACE cannot change a function's
/// answer and makes a second function for other arguments, so a function whose arguments or answer change takes a new name.
/// </summary>
internal static class PostgresFunctions
{
    public static readonly string Definitions = string.Join("\n", PostgresLevelFunctions.Definitions, PostgresClaimFunctions.Definitions, PostgresTicketFunction.Definition,
        PostgresStartFunction.Definition, PostgresLoginFunction.Definition, PostgresUploadFunction.Definition);
}
