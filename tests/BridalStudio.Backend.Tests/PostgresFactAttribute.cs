namespace BridalStudio.Backend.Tests;

/// <summary>A test that needs a PostgreSQL server of its own: skipped, saying why, where none can be started.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public override string? Skip
    {
        get => base.Skip ?? TempPostgres.WhyNot;
        set => base.Skip = value;
    }
}
