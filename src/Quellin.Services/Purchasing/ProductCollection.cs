namespace Quellin.Services;

public sealed class ProductCollection
{
    private readonly List<Product> all;

    internal ProductCollection(List<Product> all)
    {
        this.all = all;
    }

    public IReadOnlyList<Product> All => all;

    /// <summary>The product with this catalogue id, or null.</summary>
    public Product? WithId(string id) => all.Find(product => product.Id == id);
}
