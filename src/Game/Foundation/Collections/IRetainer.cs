namespace Game.Foundation.Collections;

public interface IRetainer
{
    void Retain(object obj);
}

public interface IRetainer<in TObject>
{
    void Retain(TObject obj);
}
