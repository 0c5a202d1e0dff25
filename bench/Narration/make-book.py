#!/usr/bin/env python3
"""Writes a 24-page narrated picture book into a data folder's Books/ (as a family would add one), made
from the pictures and narration clips of the built-in "The Moon Boat", for the narration benchmark.
Usage: make-book.py CONTENT DATA"""
import hashlib
import json
import os
import shutil
import sys

content, data = sys.argv[1], sys.argv[2]
folder = os.path.join(data, "Books", "bench-24-narrated")
os.makedirs(os.path.join(folder, "pages"), exist_ok=True)
os.makedirs(os.path.join(folder, "audio"), exist_ok=True)


def guid(address):
    return hashlib.md5(address.encode("utf-8")).hexdigest()


source = os.path.join(content, "books", "moon-boat", "english")
clips = sorted(os.listdir(os.path.join(source, "audio")))
assets = []
pages = []
for i in range(24):
    picture = "page00.jpg" if i == 0 else "page%02d.jpg" % (1 + (i - 1) % 7)
    file = "pages/page%02d.jpg" % i
    shutil.copyfile(os.path.join(source, "pages", picture), os.path.join(folder, file))
    address = "Books/bench-24-narrated/english/Page%02d" % i
    assets.append({"guid": guid(address), "address": address, "type": "Texture", "labels": [], "file": file})
    clip = "audio/page%02d.ogg" % i
    shutil.copyfile(os.path.join(source, "audio", clips[i % len(clips)]), os.path.join(folder, clip))
    clip_address = "Books/bench-24-narrated/english/Audio%02d" % i
    assets.append({"guid": guid(clip_address), "address": clip_address, "type": "AudioClip", "labels": [], "file": clip})
    marker = "NULL" if i == 0 else "START_PAGE_NUMBERING" if i == 1 else "END_PAGE_NUMBERING" if i == 23 else "NULL"
    pages.append({"type": "Picture", "PageNumber": i, "TogglePageNumber": marker, "backgroundImage": guid(address),
                  "pageAudio": guid(clip_address),
                  "PuzzlePageData": {"IsPuzzlePage": False, "HintText": "", "AnswerOverlayImage": None}})
book = {
    "BookID": "benchnarrated", "Language": guid("Languages/english"), "title": "Twenty-Four Narrated Pages",
    "Thumbnail": "Square", "thumbnail": guid("Books/bench-24-narrated/english/Page00"),
    "FilterTagCollection": {"FilterTags": [
        {"TagType": "TYPE", "Tag": "TYPE_PICTURE", "CustomOrder": -1},
        {"TagType": "DISPLAYAGE", "Tag": "DISPLAYAGE_A0_4", "CustomOrder": 99},
        {"TagType": "AUTHOR", "Tag": "AUTHOR_ZANDELLUMBROOK", "CustomOrder": -1}]},
    "summary": {"description": "A long narrated book for measuring.", "previewImage": None},
    "content": {"bookType": "TYPE_PICTURE", "pages": pages},
    "HasAudioBook": True, "New": False, "WordSearchContent": [],
}
with open(os.path.join(folder, "book.json"), "w", encoding="utf-8") as f:
    json.dump(book, f)
assets.append({"guid": guid("Books/bench-24-narrated/english/Book"), "address": "Books/bench-24-narrated/english/Book",
               "type": "BookData", "labels": ["Books"], "file": "book.json"})
with open(os.path.join(folder, "catalog.json"), "w", encoding="utf-8") as f:
    json.dump({"assets": assets}, f)
total = 0.0
print("book written: 24 pages, clips from", source)
