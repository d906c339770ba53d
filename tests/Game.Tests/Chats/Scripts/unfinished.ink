* [Nobody came. #author]
- -> END
