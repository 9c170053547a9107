namespace Ostrevel.Game;

/// <summary>The pool of the two main figures, in their working clothes and their costumes.</summary>
public static class CharPool
{
    /// <summary>Made at start-up, and kept through every change of scene; a figure that is not out keeps no pictures.</summary>
    public static SpawnPool Pool => PoolManager.PoolChar ?? Create();

    public static void Return(Node? figure)
    {
        if (figure.Exists() && PoolManager.PoolChar is { } pool && pool.IsSpawned(figure))
            pool.Despawn(figure);
    }

    private static SpawnPool Create()
    {
        var pool = new Node(PoolManager.Char, UIManager.Instance.Node).Add(new SpawnPool(PoolManager.Char) { SparesKeepPictures = false });
        foreach (var (charNo, look) in new[] { (1, FigureLook.Mira), (2, FigureLook.Teo) })
        {
            pool.Register($"MainChar_{charNo}", () => MainCharFigure.Create(look, inCostume: false));
            pool.Register($"MainChar_{charNo}_Halloween", () => MainCharFigure.Create(look, inCostume: true));
        }

        return pool;
    }
}
