using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The list of one paid pet service (grooming, horse training): a row per pet the service takes, with its
/// picture, "nickname (breed)" and the service's bar; a row opens the choice of a service for that pet.
/// Each pet stands in exactly one of the two lists.
/// </summary>
public abstract class PetServicePanel : Panel
{
    public const string Template = "UI/Pets/PetServicePanel";

    ScrollViewer m_ScrollRect = null!;
    VerticalStackPanel m_List = null!;
    Label m_Title = null!;

    /// <summary>The service the list sells.</summary>
    public abstract PetService Service { get; }

    protected override void OnAwake()
    {
        m_Title = Bind<Label>("Card/Title");
        m_ScrollRect = Bind<ScrollViewer>("Card/Scroll");
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        OnClick("Card/Close", HidePanel);
    }

    protected override void OnOpening() => m_ScrollRect.ScrollPosition = Point.Zero;

    public override void Refresh()
    {
        m_Title.Text = Service.Band;
        PetRowView.Fill(m_List, Service.Pets(UserInfo.Instance.Me), PetList.Icon, pet => Service.Bar(pet), pet => Service.Choose(pet));
    }
}
