namespace Miravendol.LevelBuilder.Validation;

/// <summary>One fault found in the level files: where (a path relative to the levels folder) and what.</summary>
public sealed record LevelProblem(string Where, string Message)
{
    public override string ToString() => Where + ": " + Message;
}
