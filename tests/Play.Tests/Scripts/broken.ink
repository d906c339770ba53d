VAR none = 0
* [Left. #answer]
* [Right. #answer]
- {1 / none}
-> END
