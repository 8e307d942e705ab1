namespace Ombrel;

/// <summary>The content rows a dialog can hold; each is drawn from "Dialog/ContentUI/" + its name.</summary>
public enum DialogRowKind
{
    Text,
    Image,
    SliderImage,
    EasySlider,
    Dropdown,
    InputField,
    BigInputField,
    Timer,
    Slider,
    RadarView,
    ScrollView,
    /// <summary>Buttons side by side inside the content, each copied from the template's one button.</summary>
    RectButton,
}
