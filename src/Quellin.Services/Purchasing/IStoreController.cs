namespace Quellin.Services;

public interface IStoreController
{
    ProductCollection Products { get; }

    /// <summary>Starts buying a product; the outcome arrives through the store listener.</summary>
    void InitiatePurchase(Product product);
}
