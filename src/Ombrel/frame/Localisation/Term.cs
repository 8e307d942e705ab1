using System.Runtime.Serialization;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;
using Newtonsoft.Json;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One language's value of a custom localised widget: a text, a picture or a sound. Stored, a text
/// value lives in <see cref="SerializableValue"/> and a picture or sound as its asset path in
/// <see cref="AssetReference"/>; <see cref="Value"/> is filled from the member of its type when read.
/// </summary>
public sealed class Term
{
    public SystemLanguage Language;

    public string Description = string.Empty;

    public TranslationType Type;

    /// <summary>The value in use: a string, a <see cref="Texture2D"/> or a <see cref="SoundEffect"/>.</summary>
    [JsonIgnore]
    public object? Value;

    public string? SerializableValue;

    public string? AssetReference;

    [OnSerializing]
    void BeforeStore(StreamingContext context)
    {
        if (Type == TranslationType.Text)
        {
            SerializableValue = Value as string;
            AssetReference = null;
        }
        else
        {
            SerializableValue = null;
            AssetReference = Value switch
            {
                Texture2D texture => texture.Name,
                SoundEffect sound => sound.Name,
                _ => null,
            };
        }
    }

    [OnDeserialized]
    void AfterLoad(StreamingContext context)
    {
        Value = Type switch
        {
            TranslationType.Text => SerializableValue,
            TranslationType.Sprite when !string.IsNullOrEmpty(AssetReference) => Assets.LoadTexture(AssetReference),
            TranslationType.AudioClip when !string.IsNullOrEmpty(AssetReference) => Assets.LoadSound(AssetReference),
            _ => null,
        };
    }
}
