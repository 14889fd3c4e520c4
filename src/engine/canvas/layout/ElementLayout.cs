namespace Ostrel.Engine;

/// <summary>Chainable settings, for elements whose braces already hold their children.</summary>
public static class ElementLayout
{
    extension<T>(T element)
        where T : Element
    {
        /// <summary>Anchors the element and moves it from there, y up.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            element.Anchor = anchor;
            element.AnchoredPosition = new Vector2(x, y);
            return element;
        }

        /// <summary>Like <c>At</c>, for a decoration that takes no room in its parent.</summary>
        public T Pinned(Anchor anchor, float x = 0, float y = 0)
        {
            element.Floating = true;
            return element.At(anchor, x, y);
        }

        public T Sized(float? width = null, float? height = null)
        {
            element.Width = width;
            element.Height = height;
            return element;
        }

        public T Padded(Insets padding)
        {
            element.Padding = padding;
            return element;
        }

        public T Growing(float weight = 1)
        {
            element.Grow = weight;
            return element;
        }

        public T Named(string name)
        {
            element.Name = name;
            return element;
        }

        public T Hidden()
        {
            element.Active = false;
            return element;
        }
    }
}
