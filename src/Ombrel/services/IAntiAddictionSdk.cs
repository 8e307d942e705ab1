namespace Ombrel;

/// <summary>An app market's anti-addiction service: started with the game's credentials, told when the game ends.</summary>
public interface IAntiAddictionSdk
{
    void Init(string gameId, string password, string contact, int orientation);

    void Quit();
}
