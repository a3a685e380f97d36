namespace Framework.TableModule;

/// <summary>The game module's manager of data tables. The framework only holds it and calls none of this.</summary>
public interface ITableManager
{
    void InitialiseLocalModels();

    void Load(string fileName, Action? callBack);

    void LoadAll(Action? callBack);

    void Loads(List<string> fileNames, Action? callBack);

    void UnLoad(string fileName);

    void UnLoadALl();

    void DeInitialiseLocalModels();
}
