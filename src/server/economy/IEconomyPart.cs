namespace Veltrana.Server;

/// <summary>
/// A feature's own tables. Each such class is made once, by a public constructor that takes the <see cref="Economy"/>
/// with the core already in it, and adds its items, stores, products and title data there.
/// </summary>
public interface IEconomyPart;
