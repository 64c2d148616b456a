namespace Velmo.Platform;

/// <summary>The words in which a scene places its objects. Each returns the object, so they chain.</summary>
public static class Placing
{
    extension(SceneObject target)
    {
        /// <summary>The widget's box, which is added if it has none.</summary>
        public Box Box => target.Get<Box>() ?? target.Add(new Box());

        /// <summary>Puts a widget's pivot at an offset from a point of its parent; y is up.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0)
        {
            (target.Box.AnchorMin, target.Box.AnchorMax, target.Box.Offset) = (anchor, anchor, new Vector2(x, y));
            return target;
        }

        /// <summary>Like <c>At</c>, but the same point of the widget itself is put there, so it stays flush whatever its size.</summary>
        public SceneObject Flush(Vector2 anchor, float x = 0, float y = 0)
        {
            target.Box.Pivot = anchor;
            return target.At(anchor, x, y);
        }

        public SceneObject Sized(float width, float height)
        {
            target.Box.Size = new Vector2(width, height);
            return target;
        }

        public SceneObject Sized(float side) => target.Sized(side, side);

        /// <summary>Fills the parent but for margins.</summary>
        public SceneObject Stretched(float left, float top, float right, float bottom)
        {
            var box = target.Box;
            (box.AnchorMin, box.AnchorMax, box.Pivot) = (Anchor.BottomLeft, Anchor.TopRight, Anchor.Center);
            (box.Size, box.Offset) = (-new Vector2(left + right, top + bottom), new Vector2(left - right, bottom - top) / 2);
            return target;
        }

        public SceneObject Stretched(float margin = 0) => target.Stretched(margin, margin, margin, margin);

        /// <summary>
        /// A band across the parent's width, flush with the given anchor's height. In a column it is simply as wide as the column.
        /// </summary>
        public SceneObject Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            var box = target.Box;
            (box.AnchorMin, box.AnchorMax, box.Pivot) = (anchor with { X = 0 }, anchor with { X = 1 }, anchor with { X = 0.5f });
            (box.Size, box.Offset) = (new Vector2(-2 * margin, height), new Vector2(0, y));
            return target;
        }

        public SceneObject Across(float height) => target.Across(Anchor.Center, height);

        /// <summary>Takes a share of the room that is left over in a row or a column.</summary>
        public SceneObject Flexible(float share = 1)
        {
            target.Box.Flex = share;
            return target;
        }

        /// <summary>Sets the local position of an object in the world.</summary>
        public SceneObject Placed(float x, float y, float z = 0)
        {
            target.LocalPosition = new Vector3(x, y, z);
            return target;
        }

        public SceneObject Scaled(float x, float y)
        {
            target.LocalScale = new Vector3(x, y, 1);
            return target;
        }

        public SceneObject Scaled(float scale) => target.Scaled(scale, scale);

        public SceneObject Turned(float degrees)
        {
            target.LocalAngle = degrees;
            return target;
        }

        /// <summary>Gives the object a new name, by which tests and the log know it.</summary>
        public SceneObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        public SceneObject Inactive()
        {
            target.IsActive = false;
            return target;
        }
    }
}
