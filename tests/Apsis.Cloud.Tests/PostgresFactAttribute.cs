/*
 * Skips a test where no Postgres connection string is set.
 */
namespace Apsis.Cloud.Tests;

public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() => Skip = Rig.Postgres == null ? "Run through scripts/with-postgres." : null;
}
