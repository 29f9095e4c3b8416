namespace Zandrel.Core.Riddles.Domain;

/// <summary>The riddles that wait to be played. Every operation acts on those of the current language.</summary>
public interface IRiddles
{
    /// <summary>Ignores a riddle that is waiting already, or was handed out earlier in the run.</summary>
    void Add(Riddle riddle);

    void AddRange(IEnumerable<Riddle> riddles);

    Riddle Get(int index);

    int GetCount();

    void Remove(Riddle riddle);

    void Clear();
}
