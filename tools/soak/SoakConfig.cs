namespace HouseEscape.Soak;

/// <summary>A difficulty with the nightmare and two-lock options: one row of the table.</summary>
internal sealed record SoakConfig(int Difficulty, bool Nightmare, bool TwoLocks)
{
    static readonly string[] Names = { "Normal", "Easy", "Hard", "Extreme", "Practise" };

    public string Name => Names[Difficulty] + (Nightmare ? " nightmare" : "") + (TwoLocks ? " two-lock" : "");

    /// <summary>A fresh settings store for the run: the game writes its item layout back, so each run starts from this.</summary>
    public string SettingsJson =>
        $"{{\"ints\":{{\"DiffData\":{Difficulty},\"NightMareOnOff\":{(Nightmare ? 1 : 0)},\"twoLocksOnOff\":{(TwoLocks ? 1 : 0)}}}}}";

    /// <summary>Every difficulty, with and without each option.</summary>
    public static IReadOnlyList<SoakConfig> All { get; } =
        (from d in new[] { 1, 0, 2, 3, 4 } from n in new[] { false, true } from t in new[] { false, true } select new SoakConfig(d, n, t)).ToArray();
}
