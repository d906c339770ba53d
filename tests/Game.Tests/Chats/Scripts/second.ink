Good morning. #line:1
* [Morning.]
    Morning. #answer #line:2
- The end. #end
* [end #end]
- -> END
