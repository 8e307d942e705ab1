using Microsoft.Xna.Framework.Graphics;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The pictures of every car class, vessel type and aircraft type, one per member, under
/// "UI/Icon/CarModel/", "UI/Icon/YachtType/" and "UI/Icon/AircraftType/" + the member's name. Dialog rows
/// name a picture by path (<see cref="PathOf(CarModel)"/>); screens draw the loaded texture. Without a
/// graphics device (headless) the maps hold no textures but the paths still serve.
/// </summary>
public sealed class SpriteDatabase : Singleton<SpriteDatabase>
{
    public readonly Dictionary<CarModel, Texture2D?> CarModelSprites = new();

    public readonly Dictionary<YachtType, Texture2D?> YachtTypeSprites = new();

    public readonly Dictionary<AircraftType, Texture2D?> AircraftTypeSprites = new();

    SpriteDatabase()
    {
        if (Assets.GraphicsDevice == null) return;
        foreach (var model in Enum.GetValues<CarModel>()) CarModelSprites[model] = Assets.LoadTexture(PathOf(model));
        foreach (var type in Enum.GetValues<YachtType>()) YachtTypeSprites[type] = Assets.LoadTexture(PathOf(type));
        foreach (var type in Enum.GetValues<AircraftType>()) AircraftTypeSprites[type] = Assets.LoadTexture(PathOf(type));
    }

    public static string PathOf(CarModel model) => "UI/Icon/CarModel/" + model;

    public static string PathOf(YachtType type) => "UI/Icon/YachtType/" + type;

    public static string PathOf(AircraftType type) => "UI/Icon/AircraftType/" + type;

    public Texture2D? GetSprite(CarModel model) => CarModelSprites.GetValueOrDefault(model);

    public Texture2D? GetSprite(YachtType type) => YachtTypeSprites.GetValueOrDefault(type);

    public Texture2D? GetSprite(AircraftType type) => AircraftTypeSprites.GetValueOrDefault(type);
}
