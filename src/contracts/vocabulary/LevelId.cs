namespace Veltrana.Contracts;

/// <summary>A course, one of its holes and a tee (1 to 3), each one digit: T1L2T3 by name, 10202 by id.</summary>
public readonly record struct LevelId(int Tour, int Level, int Tee)
{
    public const int LevelsInTour = 9;

    public int Id => Tour * 10000 + Level * 100 + Tee - 1;
    public string Name => $"T{Tour}L{Level}T{Tee}";

    public static LevelId FromId(int id) => new(id / 10000, id % 1000 / 100, id % 10 + 1);

    public static LevelId FromName(string name) => new(name[1] - '0', name[3] - '0', name[5] - '0');
}
