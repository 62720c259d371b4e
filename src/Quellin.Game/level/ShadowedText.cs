using Quellin.Engine;

namespace quellin;

/// <summary>A head-up text and the shadow drawn behind it, which always show the same words at the same size.</summary>
public readonly record struct ShadowedText(UiText? Text, UiText? Shadow)
{
    public void SetText(string value)
    {
        if (Text != null)
        {
            Text.Text = value;
        }
        if (Shadow != null)
        {
            Shadow.Text = value;
        }
    }

    public void SetFontSize(int size)
    {
        if (Text != null)
        {
            Text.FontSize = size;
        }
        if (Shadow != null)
        {
            Shadow.FontSize = size;
        }
    }

    public void SetActive(bool isActive)
    {
        Text?.Owner.SetActive(isActive);
        Shadow?.Owner.SetActive(isActive);
    }
}
