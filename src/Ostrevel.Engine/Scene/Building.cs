namespace Ostrevel.Engine;

/// <summary>Lets the code that builds a tree have the tree's shape. Each call gives back what it was called on.</summary>
public static class Building
{
    extension<T>(T thing)
        where T : SceneObject
    {
        public T Named(string name) => thing.Changed(name, static (node, value) => node.Name = value);

        public T At(float x, float y) => thing.At(new Vector2(x, y));

        public T At(Vector2 position) => thing.Changed(position, static (node, value) => node.LocalPosition = value);

        /// <summary>Places it from a point of its parent's box.</summary>
        public T At(Vector2 anchor, float x, float y) => thing.Changed(anchor, static (node, value) => node.Anchor = value).At(x, y);

        public T Sized(float width, float height) => thing.Sized(new Vector2(width, height));

        public T Sized(Vector2 size) => thing.Changed(size, static (node, value) => node.Size = value);

        /// <summary>Keeps it as large as its parent, less a margin.</summary>
        public T Filling(float marginX = 0, float marginY = 0) =>
            thing.Unarranged().Changed(new Vector2(marginX, marginY), static (node, value) => node.FillMargin = value);

        public T Scaled(float scale) => thing.Scaled(scale, scale);

        public T Scaled(float x, float y) => thing.Changed(new Vector2(x, y), static (node, value) => node.LocalScale = value);

        public T Rotated(float degrees) => thing.Changed(degrees, static (node, value) => node.LocalRotation = value);

        public T Faded(float alpha) => thing.Changed(alpha, static (node, value) => node.Alpha = value);

        public T Ordered(int order) => thing.Changed(order, static (node, value) => node.SortingOrder = value);

        public T OnLayer(SortingLayer layer) => thing.Changed(layer, static (node, value) => node.SortingLayer = value);

        public T Hidden() => thing.Changed(false, static (node, value) => node.SetActive(value));

        /// <summary>Keeps its parent's layout from placing it.</summary>
        public T Unarranged() => thing.Changed(true, static (node, value) => node.IgnoresLayout = value);

        /// <summary>Stops the pointer from reaching what lies behind its box.</summary>
        public T Solid() => thing.Changed(true, static (node, value) => node.IsHitTarget = value);

        /// <summary>Hangs it under a parent, keeping its local values.</summary>
        public T Under(Node? parent) => thing.Changed(parent, static (node, value) => node.SetParent(value, keepWorld: false));

        /// <summary>Hangs children under it, keeping their local values; absent ones are skipped.</summary>
        public T With(params IEnumerable<Node?> children)
        {
            foreach (var child in children)
                child?.Under(thing.Node);
            return thing;
        }

        /// <summary>Adds a component to its node.</summary>
        public T Having(Component component) => thing.Changed(component, static (node, value) => node.Add(value));

        private T Changed<TValue>(TValue value, Action<Node, TValue> change)
        {
            change(thing.Node, value);
            return thing;
        }
    }
}
