namespace Veltrana.Game.Golfer;

/// <summary>The place in a bag of one kind of club: which level of which model is in it.</summary>
sealed class BagPlace<T>(IEnumerable<List<T>> levelsByModel)
{
    readonly List<T>[] models = [.. levelsByModel];

    public int Model { get; private set; }
    public int Level { get; private set; }
    public T Current => models[Model][Level];

    /// <summary>The numbers may come from a peer or a recording. Those of no club change nothing.</summary>
    public void Select(int model, int level)
    {
        if (HasModel(model) && level >= 0 && level < models[model].Count)
            (Model, Level) = (model, level);
    }

    /// <summary>Without a matching level, the one in use is kept as far as the model has it.</summary>
    public void Select(int model, Predicate<T> isLevel)
    {
        if (HasModel(model))
            Select(
                model,
                models[model].FindIndex(isLevel) is >= 0 and var found
                    ? found
                    : Math.Min(Level, models[model].Count - 1)
            );
    }

    public void StepModel(bool next) => Select(Step(Model, next, models.Length), level: 0);

    public void StepLevel(bool next) => Select(Model, Step(Level, next, models[Model].Count));

    static int Step(int index, bool next, int count) => (index + (next ? 1 : count - 1)) % count;

    bool HasModel(int model) => model >= 0 && model < models.Length;
}
