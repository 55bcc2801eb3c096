namespace Game.Phone.Photo;

// Where a sticker is: waiting in the grid, or placed on the photo.
public enum mDragType
{
    DragFromStart = 0,
    DragFree = 1,
}
