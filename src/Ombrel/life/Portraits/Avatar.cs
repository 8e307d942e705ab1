using Microsoft.Xna.Framework.Graphics;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// A portrait reference: the id into the language-free portrait table and its classification. A
/// person saves these four values; the picture is found again by id and never saved.
/// </summary>
public sealed class Avatar
{
    [JsonIgnore]
    Texture2D? m_Sprite;

    public int InstanceID;

    public Gender Gender;

    public Race Race;

    public AgeStage AgeStage;

    public Avatar()
    {
    }

    public Avatar(Texture2D? sprite, int instanceId, Gender gender, Race race, AgeStage ageStage)
    {
        m_Sprite = sprite;
        InstanceID = instanceId;
        Gender = gender;
        Race = race;
        AgeStage = ageStage;
    }

    /// <summary>The picture, looked up by id on first use (none without the table, the id or a graphics device).</summary>
    [JsonIgnore]
    public Texture2D? Sprite => m_Sprite ??= Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>()?.GetSprite(InstanceID);
}
