namespace Zandrel.Core.Riddles.Domain;

/// <summary>The pictures of riddles, by their address.</summary>
public interface IRiddleImages
{
    bool Contains(Riddle riddle);

    /// <summary>Empty when the picture can't be fetched; fails when what arrives is no picture.</summary>
    IObservable<Texture> Get(Riddle riddle);

    /// <summary>The picture to have ready now that a riddle has been handed out.</summary>
    IObservable<Texture> Next(Riddle consumedRiddle);

    IObservable<Texture> Set(Riddle riddle, Texture texture);
}
