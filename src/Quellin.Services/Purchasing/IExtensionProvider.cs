namespace Quellin.Services;

/// <summary>Store-specific extensions of the purchase package.</summary>
public interface IExtensionProvider
{
    IAppleExtensions GetAppleExtensions();
}
